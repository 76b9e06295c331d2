using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes.Levels;

/// <summary>Turns a level file's objects into scene objects of the scene being built: each gets its box as a
/// collider and, when it has a colour, as a drawn block.</summary>
public static class LevelBuilder
{
    /// <summary>Builds every object of the document; positions and rotations are relative to the parent line.</summary>
    public static void Build(LevelDocument document)
    {
        var materials = new Dictionary<Color, Material>();
        foreach (var root in document.Roots) Build(root, null, materials);
    }

    private static void Build(LevelNode node, Transform? parent, Dictionary<Color, Material> materials)
    {
        var built = new GameObject(node.Name, parent, active: !node.Hidden) { Tag = node.Tag };
        built.Transform.LocalPosition = node.Position;
        built.Transform.LocalRotation = Rotations.Euler(node.EulerAngles);
        built.AddComponent(new LevelPart
        {
            Kind = node.Kind.Word,
            Size = node.Size,
            Color = node.Color,
            Collider = node.Collider,
            Line = node.Line,
        });
        AddBody(built, node, materials);
        if (node.Kind.Word == "reversecheck") built.AddComponent(new ReverseCheck());
        if (node.ViewerLevel is { } level) built.AddComponent(new LevelViewer { levelNo = level });
        foreach (var component in node.Components) built.AddComponent(LevelComponents.Create(component));
        if (node.Kind == LevelVocabulary.Marker) LevelDressing.SpotCrawl(built, node.Size);
        foreach (var child in node.Children) Build(child, built.Transform, materials);
        LevelPropWiring.Wire(built, node);

        // After the file's own children, so that their places among the object's children stay as the file has them.
        if (node.Color is not null && node.Size != Vector3.Zero) LevelDressing.Dress(built, node);
        if (node.Kind.Word == "vehicle") TrafficCar.Equip(built);
        if (node.Kind.Word == "platform") PlatformMotion.Equip(built, node);
        if (built.GetComponent<ScrollingTextures>() is not null) LevelDressing.Chevrons(built);

        // A scenery car whose engine the level stops holds an engine of its own, with no wheels to drive.
        if (built.GetComponent<EngineKill>() is not null && built.GetComponent<CarController>() is null) built.AddComponent(new CarController());
    }

    private static void AddBody(GameObject built, LevelNode node, Dictionary<Color, Material> materials)
    {
        if (node.Kind.Word == "light")
        {
            built.AddComponent(new Light { Color = node.Color ?? Color.White });
            return;
        }

        if (node.Collider != LevelCollider.None && node.Size != Vector3.Zero)
        {
            built.AddComponent(new BoxCollider { Size = node.Size, IsTrigger = node.Collider == LevelCollider.Trigger });
        }

        if (node.Color is not { } colour || node.Size == Vector3.Zero) return;

        // Markers change colour one by one as they are parked in, so each has its own material.
        var material = node.Kind == LevelVocabulary.Marker ? NewMaterial(node.Name, colour)
            : node.Kind.Word == "ground" ? LevelDressing.Asphalt(colour, node.Size)
            : Shared(materials, colour);
        MeshRenderer.Attach(built, Primitives.Box(node.Size), material);
    }

    private static Material Shared(Dictionary<Color, Material> materials, Color colour) =>
        materials.TryGetValue(colour, out var known) ? known : materials[colour] = NewMaterial("Level", colour);

    private static Material NewMaterial(string name, Color colour) => new(name, colour) { Transparent = colour.A < 1 };
}
