/*
 * Checks starts that cannot succeed, by running the game with a bad environment, a bad data folder
 * or a damaged installation. The first two theories expect exit code 2, empty output and a single
 * line of error. Damage to a level file is different: it is met only once the run is going, so
 * that run ends with 1 and still prints its scene. CopyOfInstall gives those tests an installation
 * they can break without touching the build under test.
 */
namespace Corvanta.Tests.Cli;

/// <summary>What the game cannot start with is one line on standard error and exit 2, before anything is written.</summary>
public sealed class StartUpRefusalProcessTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("display", "corvanta: cannot open a window on DISPLAY :97; use --headless")]
    [InlineData("file", "corvanta: --data-dir {0}/file is not a directory")]
    [InlineData("device", "corvanta: --data-dir /dev/null is not a directory")]
    [InlineData("no home", "corvanta: neither HOME nor XDG_DATA_HOME is set; give --data-dir DIR")]
    public void A_start_it_cannot_make_is_one_line_and_exit_2(string fault, string message)
    {
        // A regular file stands where the "file" case asks for a data folder. The other cases
        // ignore it.
        File.WriteAllText(_data.PathOf("file"), "");
        // The last arm serves both "file" and "device"; only the path given to --data-dir differs.
        var (exitCode, output, errors) = fault switch
        {
            "display" => ChildProcess.RunGameWith(new() { ["DISPLAY"] = ":97", ["WAYLAND_DISPLAY"] = "" },
                "--data-dir", _data.PathOf("data"), "--frames", "1"),
            "no home" => ChildProcess.RunGameWithout(["HOME", "XDG_DATA_HOME"], "--headless", "--frames", "1"),
            _ => ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", fault == "file" ? _data.PathOf("file") : "/dev/null"),
        };

        Assert.Equal((2, ""), (exitCode, output));
        // Only the "file" message has a {0} to fill with the temporary folder; the others pass
        // through Format unchanged.
        Assert.Equal(string.Format(message, _data.Root), errors.Trim());
        Assert.False(File.Exists(_data.PathOf("data/prefs.db")));
    }

    [Theory]
    [InlineData("garage/cars.json", null)]
    [InlineData("garage/cars.json", "{\"cars\": [")]
    [InlineData("levels/spawns.txt", "parking 1 0,0\n")]
    [InlineData("puzzle/levels.json", "{}")]
    public void A_missing_or_damaged_install_file_is_named_at_start(string file, string? content)
    {
        // The folder part of the name, such as "garage" for garage/cars.json, is the one that must
        // be a real copy, because the file in it is deleted or overwritten next.
        var install = CopyOfInstall(Path.GetDirectoryName(file)!);
        var path = Path.Combine(install, "content", file);
        if (content is null) File.Delete(path);
        else File.WriteAllText(path, content);

        var (exitCode, output, errors) = ChildProcess.RunInstalled(install, "--headless", "--frames", "30", "--data-dir", _data.PathOf("data"));

        Assert.Equal((2, ""), (exitCode, output));
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The reason between the brackets is left open, since it differs between a missing file
        // and the kinds of damage.
        Assert.StartsWith($"corvanta: the install file {path} cannot be used (", line);
        Assert.EndsWith("; reinstall the game", line);
    }

    // Level files are read when their level starts: a damaged one is logged, told in the bar and fails the run.
    [Fact]
    public void A_damaged_level_file_met_in_play_fails_the_run()
    {
        var install = CopyOfInstall("levels");
        // The first line is accepted and the second is not, which is why the expected error points
        // at Level1.level:2.
        File.WriteAllText(Path.Combine(install, "content", "levels", "Level1.level"), "scene Level1\nground at=0,0\n");

        var (exitCode, output, errors) = ChildProcess.RunInstalled(install, "--headless", "--seconds", "3", "--data-dir",
            _data.PathOf("data"), "--scene", "DriftRaceScene", "--set", "SimpleMode=1", "--set", "Levels=1", "--print-scene");

        Assert.Equal((1, "scene=DriftRaceScene"), (exitCode, output.Trim()));
        Assert.Contains(errors.Split('\n'), line => line.StartsWith("Error: Level scene \"Level1\": Level1.level:2:"));
    }

    // A copy of this build with links to its content, and a real copy of the one content folder the test damages.
    private string CopyOfInstall(string damagedFolder)
    {
        var build = AppContext.BaseDirectory;
        var install = Directory.CreateDirectory(_data.PathOf("install")).FullName;
        // The files are copied: the runtime finds the content beside the real path of the executable.
        foreach (var file in Directory.EnumerateFiles(build)) File.Copy(file, Path.Combine(install, Path.GetFileName(file)));
        // A link is enough here because the tests change nothing under runtimes.
        File.CreateSymbolicLink(Path.Combine(install, "runtimes"), Path.Combine(build, "runtimes"));

        var content = Directory.CreateDirectory(Path.Combine(install, "content")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(build, "content")))
        {
            var name = Path.GetFileName(entry);
            // Linking the damaged folder as well would let the test's delete or write go through
            // the link and ruin the build's own content for other tests.
            if (name != damagedFolder) File.CreateSymbolicLink(Path.Combine(content, name), entry);
        }

        var source = Path.Combine(build, "content", damagedFolder);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps subfolders in place. File.Copy does not create
            // folders, so the target's parent is made first.
            var target = Path.Combine(content, damagedFolder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return install;
    }
}
