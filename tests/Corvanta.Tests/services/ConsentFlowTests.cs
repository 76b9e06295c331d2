/*
 * Drives the consent flow of the start scene and checks how its result shapes ad requests. The
 * consent service is set up before the scene loads, then stepped and answered, and its recorded
 * calls show how far the flow went. Ad loads wait for the answer, and each request turns the
 * stored preference and the consent status into keywords, an npa value and two mediation flags.
 * The last test runs several games in turn over one data folder to see what is kept.
 */
using Corvanta.Common;
using Corvanta.Platform.Ads;

namespace Corvanta.Tests.Services;

public sealed class ConsentFlowTests : ServicesTest
{
    public enum Script { NotRequired, RequiredThenAnswered, UpdateError, LoadError, NoForm, ShowError }

    /// <summary>
    /// The expected calls are joined with bars and end where the flow stops. An update error leaves
    /// one entry, while an answered form ends with a second LoadForm that prepares the next form.
    /// </summary>
    [Theory]
    [InlineData(Script.NotRequired, "Update underAge=False|LoadForm", null)]
    [InlineData(Script.RequiredThenAnswered, "Update underAge=False|LoadForm|ShowForm|Answer personalised|LoadForm", null)]
    [InlineData(Script.UpdateError, "Update underAge=False", "Consent error 1: offline")]
    [InlineData(Script.LoadError, "Update underAge=False|LoadForm", "Consent error 2: no form")]
    [InlineData(Script.NoForm, "Update underAge=False", null)]
    [InlineData(Script.ShowError, "Update underAge=False|LoadForm|ShowForm", "Consent error 3: cannot show")]
    public void TheFlowFollowsTheConsentServiceToItsEnd(Script script, string calls, string? error)
    {
        // Only the first script comes from a region that needs no consent. The others require it,
        // so the form, or the failure on the way to it, decides where they end.
        Consent.RegionStatus = script == Script.NotRequired ? ConsentStatus.NotRequired : ConsentStatus.Required;
        Consent.FormAvailable = script != Script.NoForm;
        if (script == Script.UpdateError) Consent.FailNext(ConsentStep.Update, "offline");
        if (script == Script.LoadError) Consent.FailNext(ConsentStep.Load, "no form");
        if (script == Script.ShowError) Consent.FailNext(ConsentStep.Show, "cannot show");

        LoadScene(SceneNames.Start);
        Step(4);
        // Called for every script, but only a form that is showing records an answer; in the other
        // cases the call list stays as it was.
        Consent.Answer(personalised: true);
        Step(6);
        Assert.Equal(calls.Split('|'), Consent.Calls);
        Assert.False(Consent.IsFormShowing);
        if (error is not null) ExpectError(error);
    }

    [Theory]
    [InlineData(true, true, "game", "0")]
    [InlineData(false, false, null, "1")]
    public void TheFirstLoadsWaitForTheAnswerAndAskForPersonalisedAdsOnlyWhenItAllowsThem(bool personalised, bool consent,
        string? keyword, string npa)
    {
        LoadScene(SceneNames.Start);
        RunSeconds(0.3f);
        // Releases what the SDK was holding back, so that after another second the consent answer
        // is the only thing the loads can still be waiting for.
        Sdk.ReleaseAll();
        RunSeconds(1);
        Assert.True(Consent.IsFormShowing);
        Assert.Empty(Loads());

        Consent.Answer(personalised);
        Step(4);
        Assert.Equal(5, Loads().Count);
        var request = Sdk.Calls.First(call => call.Name == "Load").Request!;
        Assert.Equal(keyword is null ? [] : [keyword], request.Keywords);
        Assert.Equal(npa, request.Extras["npa"]);
        // Every flag passed on so far must match the answer, so no default may have been sent
        // ahead of it.
        Assert.All(Sdk.MediationConsent, pair => Assert.Equal(consent, pair.Value));
        Assert.Equal(["gdpr.consent", "privacy.consent"], Sdk.MediationConsent.Take(2).Select(pair => pair.Key));
    }

    /// <summary>
    /// Personalised requests need both a status that allows them and a preference of 0. Either a
    /// preference of 1 or an unknown status gives no keyword and npa "1".
    /// </summary>
    [Theory]
    [InlineData(ConsentStatus.NotRequired, 0, "game", "0")]
    [InlineData(ConsentStatus.NotRequired, 1, null, "1")]
    [InlineData(ConsentStatus.Unknown, 0, null, "1")]
    public void RequestsFollowThePreferenceAndTheConsentService(ConsentStatus status, int npaKey, string? keyword, string npa)
    {
        var manager = StartWithNetwork();
        // Both values change after the start, so the request must read them when it is created and
        // not reuse what the start found.
        Consent.Status = status;
        Prefs.SetInt("npa", npaKey);
        var request = manager.CreateAdRequest();
        Assert.Equal(keyword is null ? [] : [keyword], request.Keywords);
        Assert.Equal(npa, request.Extras["npa"]);
        // The start has already passed on flags of its own; the last two belong to this request.
        Assert.Equal([("gdpr.consent", keyword is not null), ("privacy.consent", keyword is not null)], Sdk.MediationConsent[^2..]);
    }

    [Fact]
    public void TheAnswerIsKeptInTheDataDirectoryUntilReset()
    {
        using var folder = new TempFolder();
        var options = Runtime.Options with { DataDirectory = folder.Root };
        // Each call is a complete game of its own that ends when the method returns, so the data
        // folder is the only link between the runs.
        ConsentStatus StatusAfterUpdate(bool answer, bool reset = false)
        {
            using var run = new Runtime(options);
            ConsentInformation.Update(new ConsentRequestParameters(false), _ => { });
            if (answer)
            {
                ConsentForm.Load((form, _) => form!.Show(_ => { }));
                // The form needs steps to come up before it can be answered.
                run.Step(Runtime.HeadlessStep);
                run.Step(Runtime.HeadlessStep);
                ConsentService.Current.Answer(personalised: false);
            }

            // Read before the reset, so a reset shows only in the following run: the second call
            // still returns Obtained and the third Required.
            var status = ConsentInformation.ConsentStatus;
            if (reset) new Corvanta.Services.UmpManagerz().ResetConsentCaller();
            return status;
        }

        Assert.Equal(ConsentStatus.Obtained, StatusAfterUpdate(answer: true));
        Assert.Equal(ConsentStatus.Obtained, StatusAfterUpdate(answer: false, reset: true));
        Assert.Equal(ConsentStatus.Required, StatusAfterUpdate(answer: false));
    }
}
