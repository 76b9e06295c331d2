namespace Corvanta.Platform.Ui;

/// <summary>A picture the window can draw on an interface rectangle, such as a camera's render texture.</summary>
public interface IUiTexture
{
    int Width { get; }

    int Height { get; }
}
