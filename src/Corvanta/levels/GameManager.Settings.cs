using System.Globalization;
using Corvanta.Common;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Ui;

namespace Corvanta.Levels;

// The stored settings and hints as the level shows them, and the engine values of the player's car.
public sealed partial class GameManager
{
    /// <summary>Music buttons and volume from "music": 0 muted, 1 playing, anything else left as it is.</summary>
    public void MusicManage() => Guard.Run(() => ShowAudioState(Prefs.GetInt(Keys.Music), musicOn, musicOff, music), nameof(MusicManage));

    /// <summary>Effects buttons and volume from "Sound", like <see cref="MusicManage"/>.</summary>
    public void SoundManage() => Guard.Run(() => ShowAudioState(Prefs.GetInt(Keys.Sound), soundOn, soundOff, source), nameof(SoundManage));

    /// <summary>Vibration buttons from "Vibration", created as 1 when missing. Its buttons pair the other way round.</summary>
    public void SoundVibration() => Guard.Run(() =>
    {
        if (!Prefs.HasKey(Keys.Vibration)) Prefs.SetInt(Keys.Vibration, 1);
        SettingSwitch.Show(Prefs.GetInt(Keys.Vibration), vibrationOn!, vibrationOff!);
    }, nameof(SoundVibration));

    /// <summary>The finger hints of a first level; the second one goes after 10 s.</summary>
    public void FingerTut()
    {
        switch (Prefs.GetInt(Keys.FingerTutGamePlay))
        {
            case 0:
                f1!.SetActive(true);
                f2!.SetActive(true);
                Invoke(nameof(FingerTutDisableRace), 10);
                break;
            case 1:
                f1!.SetActive(false);
                f2!.SetActive(false);
                break;
        }
    }

    public void FingerTutDisableRace() => f2!.SetActive(false);

    /// <summary>Shows the gameplay tutorial the first time only.</summary>
    public void GamePlayTut()
    {
        if (Prefs.GetInt(Keys.GamePlayFirstTime) != 0)
        {
            gameplayTutorial!.SetActive(false);
            return;
        }

        gameplayTutorial!.SetActive(true);
        Prefs.SetInt(Keys.GamePlayFirstTime, 1);
    }

    /// <summary>Every coin label shows the balance.</summary>
    public void CoinAmountCalculator()
    {
        var balance = Prefs.GetInt(Keys.TotalCoins).ToString(CultureInfo.InvariantCulture);
        foreach (var label in CoinAmountTxt) SetText(label, balance);
    }

    /// <summary>The drag race's player car takes its engine from the garage slot's stored values at the first rev.</summary>
    public void AssignCarLateValues() => Guard.Run(() =>
    {
        var c = GarageSlot.Current;
        PlayerCarValuesFn(
            Prefs.GetFloat(Keys.CarStat(c, "_maxSpeed"), 240),
            Prefs.GetFloat(Keys.CarStat(c, "maxEngineTorqueAtRPM"), 2500),
            Prefs.GetFloat(Keys.CarStat(c, "_engineTorque"), 300) + 23 * c + 15,
            Prefs.GetFloat(Keys.CarStat(c, "minEngineRPM"), 1000),
            Prefs.GetFloat(Keys.CarStat(c, "maxEngineRPM"), 7000) + 53 * c + 35);
    }, nameof(AssignCarLateValues));

    /// <summary>Sets the engine of the player car in play.</summary>
    public void PlayerCarValuesFn(float maxSpeed, float maxEngineTorqueAtRPM, float maxEngineTorque, float minEngineRPM,
        float maxEngineRPM) =>
        SetEngine(CarControllerOf(Player[p]), maxSpeed, maxEngineTorqueAtRPM, maxEngineTorque, minEngineRPM, maxEngineRPM);

    // The "on" control switches the sound on, so it shows while the sound is off.
    private static void ShowAudioState(int setting, GameObject? on, GameObject? off, AudioSource? audio)
    {
        if (SettingSwitch.Show(setting, off!, on!)) audio!.Volume = setting;
    }
}
