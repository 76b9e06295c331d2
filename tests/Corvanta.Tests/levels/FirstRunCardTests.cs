using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

// The first level's card stays up until GOT IT, while the level's notices come and go: they must never cover each
// other, nor the card the car's way up the middle of the screen, at any window shape.
public sealed class FirstRunCardTests : LevelTest
{
    private static readonly string[] Notices =
        ["MoveToNextText", "ParkedImage", "StartText", "ReverseHint", "SteeringTutorial", "SpeedNotice", "ParkReverseText", "ReverseIndication"];

    [Theory]
    [InlineData(1280, 720, false, 0)]
    [InlineData(1920, 1440, false, 1)]
    [InlineData(2560, 1080, true, 0)]
    [InlineData(1024, 768, true, 1)]
    [InlineData(1024, 768, false, 0)]
    public void The_first_run_card_covers_no_notice_no_control_and_not_the_road_ahead(int width, int height, bool steering, int side)
    {
        Screen.Resize(width, height);
        Prefs.SetInt(Keys.ControlSide, side);
        if (steering) StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        else StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null && Manager.gameplayTutorial!.ActiveSelf, maxSeconds: 10);
        var hud = Manager.parkingEssentials!;
        var notices = Notices.Select(name => hud.SelfAndDescendants(includeInactive: true).Single(o => o.Name == name)).ToList();
        foreach (var notice in notices) notice.SetActive(true);
        Step();

        var card = Manager.gameplayTutorial!.Require<RectTransform>().ScreenRect;
        Assert.True(card.Max.Y < Screen.Height / 2f, $"The card at {card} stands in the upper half, over the road ahead.");
        var controls = Manager.PlayerController!.SelfAndDescendants(includeInactive: false)
            .Where(o => o.Components.Any(c => c is Selectable or DrivingButton or SteeringWheelControl) && !o.Transform.IsChildOf(Manager.gameplayTutorial.Transform));
        foreach (var other in notices.Concat(controls))
        {
            var overlap = card.Intersect(other.Require<RectTransform>().ScreenRect);
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"The card at {card} covers \"{other.Name}\".");
        }

        // The proximity views come up in the same gap whenever something is close: GOT IT still takes every click.
        Manager.frontCamera!.SetActive(true);
        Manager.backCamera!.SetActive(true);
        Step();
        var ok = GameObject.Find("TutorialOkButton")!;
        var button = ok.Require<RectTransform>().ScreenRect;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.1f, 0.1f), (0.9f, 0.1f), (0.1f, 0.9f), (0.9f, 0.9f)])
        {
            var at = button.Min + (button.Max - button.Min) * new System.Numerics.Vector2(x, y);
            var hit = EventSystem.Current.Raycast(at);
            Assert.True(hit?.Transform.IsChildOf(ok.Transform), $"A click on GOT IT at {at} lands on \"{hit?.Name}\".");
        }
    }
}
