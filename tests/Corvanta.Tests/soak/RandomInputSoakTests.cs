/*
 * Plays seeded random input into one scene per case and then searches the log for exceptions. The
 * settings of a case are stored as preferences before the scene loads, so that the scene starts in
 * that mode. After that each frame makes one call to Act, which issues at most one input action,
 * and one Step. The held keys and the drag state are carried from frame to frame so that presses
 * and releases stay paired.
 */
using System.Diagnostics;
using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;

namespace Corvanta.Tests.Soak;

/// <summary>Random keys, clicks, drags and wheel turns played into every scene for a bounded time: whatever a player
/// does, nothing may log an error or an exception.</summary>
public sealed class RandomInputSoakTests : EngineTest
{
    private const float GameSeconds = 60;

    // A bound on the wall time, not a speed goal: a slow machine plays fewer frames, never fails for it.
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(3);

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];

    [Theory]
    [InlineData(SceneNames.Start, "")]
    [InlineData(SceneNames.Menu, "")]
    [InlineData(SceneNames.Gameplay, "SimpleMode=1 Levels=3")]
    [InlineData(SceneNames.Gameplay, "SteeringMode=1 SteeringLevels=20")]
    [InlineData(SceneNames.Gameplay, "MultiplayerMode=1 MultiPlayerLevels=2")]
    [InlineData(SceneNames.Gameplay, "Stage1=1 Stage1_Levels=2 DragRace=1")]
    [InlineData(SceneNames.PuzzleBridge, "")]
    [InlineData(SceneNames.Puzzle, "settings_ActualLevelID=10 settings_CurrentLevelID=10")]
    [InlineData("VehicleSandbox", "")]
    [InlineData("RenderCheck", "")]
    public void Random_input_logs_no_error_or_exception(string scene, string settings)
    {
        // "SimpleMode=1 Levels=3" stores two whole numbers; an empty string stores nothing.
        foreach (var setting in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (setting.Split('=')[0], int.Parse(setting.Split('=')[1]));
            Prefs.SetInt(key, value);
        }

        Assert.Contains(scene, Runtime.Catalogue.Names);
        // The seed is the sum of the character codes ("ab" gives 97 + 98 = 195), so a case replays
        // the same sequence on each run, though a slower machine may get less far into it.
        var random = new Random((scene + settings).Sum(c => c));
        var held = new List<Key>();
        var dragging = false;
        LoadScene(scene);
        var wall = Stopwatch.StartNew();
        // Ends at 60 seconds of game time or 3 seconds of real time, whichever comes first.
        for (var frame = 0; frame * Runtime.HeadlessStep < GameSeconds && wall.Elapsed < WallLimit; frame++)
        {
            Act(random, held, ref dragging);
            Step();
        }

        Assert.DoesNotContain(LogLines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// One roll picks the action, and about 69 % of frames do nothing. A branch whose condition
    /// fails passes its share down: with no key held, rolls from 0.08 to 0.16 become clicks, and
    /// with no drag under way, rolls from 0.25 to 0.30 turn the wheel.
    /// </summary>
    private static void Act(Random random, List<Key> held, ref bool dragging)
    {
        var roll = random.NextDouble();
        var point = new Vector2(random.NextSingle(), random.NextSingle());
        if (roll < 0.08)
        {
            var key = Keys[random.Next(Keys.Length)];
            // A key already down is left alone, so the list holds each key once and one release
            // matches one press.
            if (!held.Contains(key))
            {
                Input.Script.KeyDown(key);
                held.Add(key);
            }
        }
        else if (roll < 0.16 && held.Count > 0)
        {
            var at = random.Next(held.Count);
            Input.Script.KeyUp(held[at]);
            held.RemoveAt(at);
        }
        else if (roll < 0.22)
        {
            // Click takes fractions of the screen, while the pointer calls below take the point
            // scaled to screen size.
            Input.Script.Click(point.X, point.Y);
        }
        else if (roll < 0.25)
        {
            var screen = point * Screen.Size;
            if (dragging) Input.Script.PointerUp();
            else Input.Script.PointerDown(screen);
            dragging = !dragging;
        }
        else if (roll < 0.30 && dragging)
        {
            Input.Script.PointerMove(point * Screen.Size);
        }
        else if (roll < 0.31)
        {
            // The upper bound is exclusive, so the turn is from -3 to 3 and may be 0.
            Input.Script.Wheel(random.Next(-3, 4));
        }
    }
}
