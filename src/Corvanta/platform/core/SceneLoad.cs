namespace Corvanta.Platform.Core;

/// <summary>A requested scene load; a routine can yield it to wait for its end.</summary>
public sealed class SceneLoad
{
    private readonly int _frames;
    private int _framesRun;

    internal SceneLoad(SceneCatalogue.Entry entry, LoadSceneMode mode, int frames) => (Entry, Mode, _frames) = (entry, mode, frames);

    /// <summary>Rises from 0 to 1, also at time scale 0.</summary>
    public float Progress => IsDone ? 1 : _framesRun / (_frames + 1f);

    /// <summary>True once the scene is there, or another single load has made this one pointless.</summary>
    public bool IsDone { get; internal set; }

    internal SceneCatalogue.Entry Entry { get; }
    internal LoadSceneMode Mode { get; }
    internal bool IsReady => _framesRun >= _frames;

    internal void Advance() => _framesRun = Math.Min(_framesRun + 1, _frames);
}
