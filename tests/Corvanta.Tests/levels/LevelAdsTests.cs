/*
 * Checks that winning or losing a level brings up an interstitial; nothing may be showing after
 * the level loads, so the one found later must come from the decision.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Ads;
using Corvanta.Tests.Services;

namespace Corvanta.Tests.Levels;

public sealed class LevelAdsTests : ServicesTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_decided_level_shows_a_loaded_interstitial(bool won)
    {
        StartWithAds();
        Prefs.SetInt(Keys.SimpleMode, 1);
        Prefs.SetInt(Keys.Levels, 1);
        LoadScene(SceneNames.Gameplay);
        Assert.Null(Sdk.Showing);

        if (won) GameManager.Instance!.Completed();
        else GameManager.Instance!.Failed();

        Assert.Equal(AdKind.Interstitial, Sdk.Showing?.Kind);
    }
}
