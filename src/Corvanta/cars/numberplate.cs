using Corvanta.Menu;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

// The name is the one the car objects have always carried; it is all lower case on purpose.
#pragma warning disable CS8981
/// <summary>Writes the plate text the garage stored onto one of a car's plates when the car starts.</summary>
public sealed class numberplate : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The object carrying the plate's 3D text.</summary>
    public Transform? numberplatetxt;

    protected override void Start()
    {
        if (numberplatetxt?.GetComponent<TextMesh>() is not { } text) return;
        text.Text = Prefs.GetString(MenuKeys.NumberPlateText, MenuManager.DefaultPlateText);
    }
}
