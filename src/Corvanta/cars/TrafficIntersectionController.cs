using System.Collections;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>Runs the lights of an intersection: every phase one approach gets green and the others red, each going
/// through a second of yellow; the approaches take their turn in order.</summary>
public sealed class TrafficIntersectionController : Behaviour
{
    /// <summary>The lamp names an approach's three lamps carry in a level file.</summary>
    public const string Red = "RedLight", Yellow = "YellowLight", Green = "GreenLight";

    private const float YellowSeconds = 1;

    /// <summary>Seconds per phase.</summary>
    public int SignalSwitchingTime = 6;

    /// <summary>The approaches, each with its <see cref="RoadTrafficControl"/>.</summary>
    public GameObject[] RoadSides = [];

    /// <summary>The lamps of each approach, at the same index as <see cref="RoadSides"/>.</summary>
    public GameObject[] RedLights = [], YellowLights = [], GreenLights = [];

    /// <summary>The approach that gets green next.</summary>
    public int Switcher;

    private Coroutine?[] _lampChanges = [];

    protected override void Start()
    {
        if (RoadSides.Length == 0) FindApproaches();
        if (!IsComplete())
        {
            // Without an approach there is no turn to take, and a lamp missing would leave its light half switched.
            Log.Warning($"{GameObject.Name}: the lights need approaches, each with a road control and a red, a yellow and a green lamp; they stay off.");
            return;
        }

        _lampChanges = new Coroutine?[RoadSides.Length];
        Switcher = 0;
        StartCoroutine(Phases());
    }

    /// <summary>Gives the next approach green and every other one red; the cars see the change at once, the lamps after
    /// their yellow.</summary>
    public void PhaseStep()
    {
        for (var j = 0; j < RoadSides.Length; j++)
        {
            var green = j == Switcher;
            if (RoadSides[j].GetComponent<RoadTrafficControl>() is { } control)
            {
                control.States = green ? TrafficState.AllowAll : TrafficState.StopAll;
            }

            // A lamp change still pending from a phase before would undo this one.
            StopCoroutine(_lampChanges[j]);
            _lampChanges[j] = StartCoroutine(green ? YellowTowards(j, GreenLights[j], RedLights[j]) : YellowTowards(j, RedLights[j], GreenLights[j]));
        }

        Switcher = (Switcher + 1) % RoadSides.Length;
    }

    private IEnumerator Phases()
    {
        while (true)
        {
            PhaseStep();
            yield return Wait.Seconds(SignalSwitchingTime);
        }
    }

    private IEnumerator YellowTowards(int j, GameObject shown, GameObject other)
    {
        Show(YellowLights[j], true);
        Show(shown, false);
        Show(other, false);
        yield return Wait.Seconds(YellowSeconds);
        Show(shown, true);
        Show(YellowLights[j], false);
        Show(other, false);
    }

    private bool IsComplete() =>
        RoadSides.Length > 0
        && RedLights.Length >= RoadSides.Length && YellowLights.Length >= RoadSides.Length && GreenLights.Length >= RoadSides.Length
        && RoadSides.All(side => side.IsAlive() && side.GetComponent<RoadTrafficControl>() is not null);

    // A level file holds no references: there the approaches are the children with a road control, in file order,
    // and each approach's lamps are the objects of the lamp names below it.
    private void FindApproaches()
    {
        RoadSides = [.. Transform.Children.Select(child => child.GameObject).Where(child => child.GetComponent<RoadTrafficControl>() is not null)];
        if (RoadSides.Any(side => Lamp(side, Red) is null || Lamp(side, Yellow) is null || Lamp(side, Green) is null)) return;
        RedLights = [.. RoadSides.Select(side => Lamp(side, Red)!)];
        YellowLights = [.. RoadSides.Select(side => Lamp(side, Yellow)!)];
        GreenLights = [.. RoadSides.Select(side => Lamp(side, Green)!)];

        // A lamp gives its own light, so that it reads at a distance and in the shade whatever the sun does.
        foreach (var lamp in RedLights.Concat(YellowLights).Concat(GreenLights))
        {
            if (lamp.GetComponent<Renderer>() is { } renderer) renderer.Material.Unlit = true;
        }
    }

    private static GameObject? Lamp(GameObject side, string name) => side.Transform.Find(name)?.GameObject;

    private static void Show(GameObject? lamp, bool shown)
    {
        if (lamp.IsAlive()) lamp.SetActive(shown);
    }
}
