using System.Collections;
using Corvanta.Common;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>Makes an obstacle that was hit flash red and grey for as long as it exists.</summary>
public sealed class Blink : Behaviour
{
    private const float HalfPeriod = 0.6f;
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>The obstacle; the hit sets it when it adds the blinker, else the object last hit is taken.</summary>
    public GameObject? blinkingObject;

    public Color blinkColor;

    /// <summary>Starts an obstacle blinking. The obstacle is named at once, so a second hit in the same frame cannot
    /// make the wrong one blink; one blinker per obstacle, as two would fight over its colour.</summary>
    public static void On(GameObject obstacle)
    {
        if (!obstacle.IsAlive() || obstacle.GetComponent<Blink>() is not null) return;
        obstacle.AddComponent(new Blink { blinkingObject = obstacle });
    }

    protected override void Start()
    {
        blinkingObject ??= Player.hitInfo.OrNull();
        if (blinkingObject is null) return;
        StartCoroutine(Flash());
        blinkingObject.Tag = Tags.NonBarrier;
        blinkColor = new Color(142 / 255f, 144 / 255f, 142 / 255f, 1);
    }

    private IEnumerator Flash()
    {
        var renderer = blinkingObject!.GetComponent<Renderer>() ?? blinkingObject.Transform.Parent?.GameObject.GetComponent<Renderer>();
        if (renderer is null) yield break;
        while (true)
        {
            renderer.Material.Color = Red;
            yield return Wait.Seconds(HalfPeriod);
            renderer.Material.Color = blinkColor;
            yield return Wait.Seconds(HalfPeriod);
        }
    }
}
