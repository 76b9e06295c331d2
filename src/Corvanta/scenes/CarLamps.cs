using Corvanta.Cars;
using Corvanta.Platform.Rendering;

namespace Corvanta.Scenes;

/// <summary>The lamps a driven car switches: head lights, brake lights and the two blinkers (front and rear corner of
/// each side), built as small glowing pieces over the car's own lamps and handed to its <see cref="TrafficAIRealistic"/>
/// driver, which shows and hides them.</summary>
public static class CarLamps
{
    private static readonly Mesh Unit = Primitives.Box(Vector3.One);
    private static readonly Material Head = new("Lit headlight", Color.Hex(0xfffbe6)) { Unlit = true };
    private static readonly Material Brake = new("Brake light", Color.Hex(0xff1a1a)) { Unlit = true };
    private static readonly Material Blinker = new("Blinker", Color.Hex(0xffa000)) { Unlit = true };

    /// <summary>Fits the lamps to a car whose body spans the width and length given, with its lamps at that height
    /// above the car's origin; the head lights are on from the start.</summary>
    public static void Fit(TrafficAIRealistic driver, float width, float length, float height)
    {
        var car = driver.GameObject;
        var (front, rear, inner, outer) = (length / 2 + 0.04f, -length / 2 - 0.04f, width / 2 - 0.32f, width / 2 - 0.08f);
        driver.HeadLights = Group(car, "HeadLights", Head, new Vector3(0.36f, 0.13f, 0.04f), (-inner, front), (inner, front));
        driver.BrakeLights = Group(car, "BrakeLights", Brake, new Vector3(0.4f, 0.15f, 0.05f), (-inner, rear), (inner, rear));
        driver.BlinkerLeft = Group(car, "BlinkerLeft", Blinker, new Vector3(0.2f, 0.16f, 0.06f), (-outer, front), (-outer, rear));
        driver.BlinkerRight = Group(car, "BlinkerRight", Blinker, new Vector3(0.2f, 0.16f, 0.06f), (outer, front), (outer, rear));
        driver.UseHeadLights = true;

        GameObject Group(GameObject parent, string name, Material material, Vector3 size, params (float X, float Z)[] places)
        {
            var group = parent.AddChild(name, new Vector3(0, height, 0));
            foreach (var (x, z) in places)
            {
                var lamp = group.AddChild("Lamp", new Vector3(x, 0, z));
                lamp.Transform.LocalScale = size;
                MeshRenderer.Attach(lamp, Unit, material);
            }

            group.SetActive(false);
            return group;
        }
    }
}
