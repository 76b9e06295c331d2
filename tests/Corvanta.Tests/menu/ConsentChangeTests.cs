/*
 * Walks one player through two consent answers, the first given after the start scene and the
 * second through the settings panel, and reads the npa extra of an ad request after each.
 */
using Corvanta.Common;
using Corvanta.Tests.Services;

namespace Corvanta.Tests.Menu;

public sealed class ConsentChangeTests : ServicesTest
{
    [Fact]
    public void The_settings_ask_for_consent_again_and_the_new_answer_governs_the_next_requests()
    {
        LoadScene(SceneNames.Start);
        RunSeconds(0.3f);
        Sdk.ReleaseAll();
        RunSeconds(1);
        Consent.Answer(personalised: true);
        Step(4);
        // Taken before the menu loads and used for both requests, so the second answer has to
        // reach a manager that already existed.
        var manager = Manager;
        Assert.Equal("0", manager.CreateAdRequest().Extras["npa"]);

        LoadScene(SceneNames.Menu);
        Step();
        PressButton("SettingsButton");
        PressButton("ConsentButton");
        Step(3);
        Assert.True(Consent.IsFormShowing);
        Assert.Contains("Reset", Consent.Calls);

        Consent.Answer(personalised: false);
        Step(4);
        Assert.False(Consent.IsFormShowing);
        Assert.Equal("1", manager.CreateAdRequest().Extras["npa"]);
        // SkipWhile drops the start-up calls, so the list begins at the first answer.
        Assert.Equal(["Answer personalised", "LoadForm", "Reset", "Update underAge=False", "LoadForm", "ShowForm", "Answer not personalised", "LoadForm"],
            Consent.Calls.SkipWhile(call => call != "Answer personalised"));
    }
}
