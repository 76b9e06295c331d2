namespace Corvanta.Platform.Audio;

/// <summary>One thing asked of the audio output, with the frame it was asked in.</summary>
public readonly record struct AudioRequest(
    AudioRequestKind Kind, int Voice, string Clip, string Source, float Volume, float Pitch, bool Loop, long Frame);
