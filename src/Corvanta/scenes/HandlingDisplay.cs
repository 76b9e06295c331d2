using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>Shows the player car's handling preset on the settings' choice each time the settings open.</summary>
public sealed class HandlingDisplay : Behaviour
{
    /// <summary>One toggle per preset, in the presets' order.</summary>
    public List<Toggle> Toggles { get; set; } = [];

    protected override void OnEnable()
    {
        var chosen = CarController.PlayerCar.OrNull()?.HandlingIndex ?? -1;
        for (var i = 0; i < Toggles.Count; i++) Toggles[i].SetIsOnWithoutNotify(i == chosen);
    }
}
