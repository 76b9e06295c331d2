/*
 * Checks how the menu leaves the game: web links, sharing, the offline notice and the exit panel.
 * Most tests drive the real menu with button presses, while a recording shell set on the current
 * device collects addresses in place of a browser. The opener's process settings are checked
 * without starting it. The last test runs the whole game twice as a child process on one data
 * folder, to prove that quitting saves.
 */
using Corvanta.Desktop;
using Corvanta.Menu;
using Corvanta.Platform.Devices;
using Corvanta.Scenes.Menu;

namespace Corvanta.Tests.Menu;

public sealed class MenuLinksTests : MenuTest
{
    /// <summary>
    /// Keeps the addresses passed to Open for the tests to read. SetClipboard drops its text, so a
    /// text found on the device's clipboard did not come back through this shell.
    /// </summary>
    private sealed class RecordingShell : IDesktopShell
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);

        public void SetClipboard(string text) { }

        public string GetClipboard() => "";
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list of opened addresses
    /// starts empty each time.
    /// </summary>
    private readonly RecordingShell _shell = new();

    /// <summary>
    /// Use this in place of OpenMenu when a test presses a link, since the shell must be swapped
    /// before the first press.
    /// </summary>
    private void OpenMenuWithShell()
    {
        OpenMenu();
        Device.Current.Shell = _shell;
    }

    [Theory]
    [InlineData("https://www.example.com/corvanta/privacy", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("/usr/share/applications/evil.desktop", false)]
    [InlineData("privacy.html", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        OpenMenuWithShell();
        Menu.OpenUrl(url);

        Assert.Equal(opened ? 1 : 0, _shell.Opened.Count);
        // Both sides are compared in escaped form, so "a b" in the second row matches as "a%20b".
        if (opened) Assert.Equal(new Uri(url).AbsoluteUri, _shell.Opened[0].AbsoluteUri);
        else Assert.Contains(LogLines, line => line.Contains("only http and https links are opened"));
        Assert.False(Shown(Menu.netPanel));
    }

    /// <summary>
    /// The space becomes %20, while the semicolon and $(id) stay as they are. They remain harmless
    /// text because the address is one entry of ArgumentList and UseShellExecute is off. Arguments
    /// must stay empty, as .NET refuses to start a process that has both filled.
    /// </summary>
    [Fact]
    public void The_opener_takes_the_address_as_one_argument_and_no_shell()
    {
        var opener = RaylibShell.OpenerFor(new Uri("https://example.com/a b;rm -rf ~ $(id)"));
        Assert.Equal("xdg-open", opener.FileName);
        Assert.False(opener.UseShellExecute);
        Assert.Equal(["https://example.com/a%20b;rm%20-rf%20~%20$(id)"], opener.ArgumentList);
        Assert.Equal("", opener.Arguments);
    }

    [Fact]
    public void The_privacy_button_opens_its_page_and_offline_presses_show_the_notice_for_a_second()
    {
        OpenMenuWithShell();
        PressButton("PrivacyButton");
        Assert.Equal([MenuCanvasBuilder.PrivacyLink], _shell.Opened.Select(uri => uri.AbsoluteUri));

        Device.Current.InternetReachable = false;
        PressButton("PrivacyButton");
        Assert.True(Shown(Menu.netPanel));
        RunSeconds(0.5f);
        PressButton("PrivacyButton");
        Assert.True(Shown(Menu.netPanel));
        var shownFor = RunUntil(() => !Shown(Menu.netPanel), 2);
        // The second press came 0.5 seconds into the notice and does not restart it, so about 0.5
        // of its one second is left. A restart would give about 1.
        Assert.InRange(shownFor, 0.3f, 0.55f);
        // The one address is from the press made online; the two offline presses added none.
        Assert.Single(_shell.Opened);
    }

    [Fact]
    public void Sharing_puts_the_subject_and_text_on_the_clipboard_and_says_so()
    {
        OpenMenuWithShell();
        PressButton("ShareButton");
        Assert.Equal($"Corvanta Car Parking\n\n{MenuCanvasBuilder.ShareText}", Device.Current.Clipboard);
        Assert.True(Shown(Menu.shareNotice));
        RunSeconds(MenuManager.ShareNoticeSeconds + 0.1f);
        Assert.False(Shown(Menu.shareNotice));
    }

    [Fact]
    public void The_exit_panel_closes_to_play_on_or_quits_the_game()
    {
        OpenMenu();
        PressButton("ExitButton");
        Assert.True(Shown(Menu.exitPanel));
        PressButton("ExitClose");
        Assert.False(Shown(Menu.exitPanel));
        Assert.False(Runtime.QuitRequested);

        PressButton("ExitButton");
        PressButton("QuitButton");
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void Quitting_from_the_menu_ends_the_run_through_the_normal_quit_path_with_everything_saved()
    {
        using var data = new TempFolder();
        var script = Path.Combine(data.Root, "quit.txt");
        // Each script line is a time in seconds, then the action. The 600-second limit lies far
        // beyond the quit press at 2.5, leaving the button to end the run.
        File.WriteAllText(script, "0.5 press SettingsButton\n1 press MusicOff\n1.5 press SettingsClose\n2 press ExitButton\n2.5 press QuitButton\n");
        var (exitCode, output, errors) = ChildProcess.RunGame("--data-dir", data.Root, "--headless", "--scene", "Menu",
            "--seconds", "600", "--input", script, "--print-scene");
        Assert.True(exitCode == 0, errors);
        Assert.Contains("scene=Menu", output);

        // A second process on the same folder can see the music switched off only if the first one
        // wrote it to disk.
        var (_, again, _) = ChildProcess.RunGame("--data-dir", data.Root, "--headless", "--frames", "1", "--dump-prefs");
        Assert.Contains("music=0", again.Split('\n', StringSplitOptions.TrimEntries));
    }
}
