namespace Corvanta.Platform.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/> (gauges, bars).</summary>
    Filled,
}
