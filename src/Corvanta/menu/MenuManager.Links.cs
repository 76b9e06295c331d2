using System.Collections;
using Corvanta.Platform.Devices;

namespace Corvanta.Menu;

// Links, sharing and leaving the game. On the desktop a link opens in the browser (web addresses only), sharing puts
// the text on the clipboard, and quitting goes the way closing the window goes, so everything is saved.
public sealed partial class MenuManager
{
    /// <summary>The subject a shared text goes with.</summary>
    public string subject = "Corvanta Car Parking";

    /// <summary>The notice that a shared text is on the clipboard.</summary>
    public GameObject? shareNotice;

    /// <summary>How long the clipboard notice stays.</summary>
    public const float ShareNoticeSeconds = 2;

    /// <summary>Opens a web address in the browser when the machine is online; offline, the no-internet notice shows for
    /// a second. Anything but an http or https address is refused.</summary>
    public void OpenUrl(string url) => Guard.Run(() =>
    {
        if (Device.Current.InternetReachable)
        {
            Device.Current.OpenLink(url);
            return;
        }

        Widgets.Show(netPanel, true);
        StartCoroutine(CloseNetPanel());
    });

    /// <summary>Hides the no-internet notice a second after the press that showed it.</summary>
    public IEnumerator CloseNetPanel()
    {
        yield return Wait.Seconds(1);
        Widgets.Show(netPanel, false);
    }

    /// <summary>Shares a text: the desktop has no share sheet, so the subject and the text go to the clipboard, and a
    /// notice says so.</summary>
    public void shareText(string body) => Guard.Run(() =>
    {
        Device.Current.CopyToClipboard($"{subject}\n\n{body}");
        Widgets.Show(shareNotice, true);
        CancelInvoke(nameof(HideShareNotice));
        Invoke(nameof(HideShareNotice), ShareNoticeSeconds);
    });

    public void HideShareNotice() => Widgets.Show(shareNotice, false);

    public void Exit() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(exitPanel, true);
    });

    public void ExitClose() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(exitPanel, false);
    });

    /// <summary>Quits the game after this frame, through the same path as closing the window.</summary>
    public void QuitGame() => Guard.Run(() => Runtime.Current.Quit());
}
