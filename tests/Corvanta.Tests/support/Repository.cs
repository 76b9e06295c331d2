namespace Corvanta.Tests.Support;

/// <summary>The source tree this test assembly was built from.</summary>
public static class Repository
{
    /// <summary>The folder holding Corvanta.slnx.</summary>
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvanta.slnx"))) return folder.FullName;
        }

        throw new InvalidOperationException("The repository holding this test was not found.");
    }
}
