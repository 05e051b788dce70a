/*
 * Exercises the volume sliders, the control choices and the mute toggles of the settings screen
 * against the preference store and the live audio services. Panel and Toggles build the two
 * components by hand with just the children they use, and a step of the runtime then lets the
 * component read its stored values. The order matters: a test that starts from stored values
 * writes them before that step, then acts and reads back the store, the flags or the button
 * states. The last test loads the real menu scene instead.
 */
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Ui;
using Kerbside.Game.Audio;
using Kerbside.Game.Scenes;
using Kerbside.Game.SettingsPanels;
using Kerbside.Game.Tests.Play;

namespace Kerbside.Game.Tests.Settings;

public class SettingsTests
{
    [Fact]
    public void Opening_ShowsAndPlaysTheStoredVolumes_AndAMovedSliderSavesOnlyItsOwnKey()
    {
        using var t = new PlayRuntime();
        PersistentServices.Build();
        // The two volumes differ, so a slider or a manager that read the other's key would show
        // the wrong number. They are stored before the step because the panel can fill its sliders
        // only once Panel has assigned them.
        PreferenceStore.SetFloat("musicVolume", 0.2f);
        PreferenceStore.SetFloat("soundVolume", 0.7f);
        var settings = Panel();
        t.Step();

        Assert.Equal(0.2f, settings.MusicSlider!.Value);
        Assert.Equal(0.7f, settings.SoundSlider!.Value);
        Assert.Equal(0.2f, MusicManager.instance!.musicVolume);
        Assert.Equal(0.7f, SoundManager.instance!.musicVolume);

        // Setting Value raises OnValueChanged, which Panel has wired to setMusicVolume; that one
        // call has to reach both the store and the playing music. The sound key still holding 0.7
        // shows that the handler does not write both.
        settings.MusicSlider.Value = 0.4f;
        Assert.Equal(0.4f, PreferenceStore.GetFloat("musicVolume"));
        Assert.Equal(0.7f, PreferenceStore.GetFloat("soundVolume"));
        Assert.Equal(0.4f, MusicManager.instance.musicVolume);
    }

    /// <summary>
    /// The operation travels by name because attribute arguments must be constants. Note the
    /// pairing: LayOut_1 stores 1 and LayOut_2 stores 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(SettingsPanels.Settings.LayOut_1_Pressed), "Layout", "1")]
    [InlineData(nameof(SettingsPanels.Settings.LayOut_2_Pressed), "Layout", "0")]
    [InlineData(nameof(SettingsPanels.Settings.Steering_Pressed), "Controls", "Steering")]
    [InlineData(nameof(SettingsPanels.Settings.Buttons_controls_Pressed), "Controls", "Buttons")]
    public void ControlChoice_WritesItsKey_AndRaisesSettingPressed(string operation, string key, string value)
    {
        using var t = new PlayRuntime();
        // Neither 7 nor "none" is a value any case expects, so a match afterwards can only come
        // from the operation itself.
        PreferenceStore.SetInt("Layout", 7);
        PreferenceStore.SetString("Controls", "none");
        var settings = Panel();
        t.Step();

        typeof(SettingsPanels.Settings).GetMethod(operation)!.Invoke(settings, null);

        Assert.True(settings.SettingPressed);
        // Layout is stored as an integer and Controls as a string; formatting the integer lets one
        // string parameter carry the expected value of both.
        var stored = key == "Layout" ? PreferenceStore.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : PreferenceStore.GetString(key);
        Assert.Equal(value, stored);
    }

    [Fact]
    public void NewerPanel_ReplacesTheOlder_AndStartsWithTheFlagClear()
    {
        using var t = new PlayRuntime();
        var older = Panel();
        t.Step();
        // Raises the flag on the older panel, so the last assertion shows that a new panel does
        // not inherit it.
        older.LayOut_1_Pressed();

        var newer = Panel();
        t.Step();

        Assert.False(older.Alive());
        Assert.Same(newer, SettingsPanels.Settings.instance);
        Assert.False(newer.SettingPressed);
    }

    [Fact]
    public void SoundToggle_NeverWritten_ShowsOff_AndPressingMutesAllAudioAndSaves()
    {
        // Declared before the runtime so that it is disposed after it: using declarations unwind
        // in reverse, and the folder must outlive its user.
        using var folder = new TempFolder();
        var dir = folder.Path;
        using var runtime = new TestRuntime(dataDirectory: dir);
        var toggles = Toggles();
        runtime.Step();
        // A key that was never written reads as 0, which is the unmuted state. The stored 1 means
        // muted, and it is onSoundButton that is active then.
        Assert.True(toggles.offSoundButton!.ActiveSelf);
        Assert.False(toggles.onSoundButton!.ActiveSelf);

        toggles.SoundButtonPressed();

        Assert.True(AudioMaster.Paused);
        Assert.True(toggles.onSoundButton.ActiveSelf);
        Assert.Equal(1, PreferenceStore.GetInt("Sound"));
        // A second Preferences on the same folder loads the file afresh, so this line proves the
        // press reached the disk and not only the store in memory.
        Assert.Equal(1, new Preferences(dir).GetInt("Sound"));

        toggles.SoundButtonPressed();
        Assert.False(AudioMaster.Paused);
        Assert.Equal(0, PreferenceStore.GetInt("Sound"));
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Music")]
    public void Toggle_WithAnOddStoredValue_IsLeftAlone(string key)
    {
        using var t = new PlayRuntime();
        // 5 is neither of the two states a toggle knows. Both buttons are pressed in either case,
        // yet the odd key must keep its 5, and its two button objects stay active as they were
        // created because neither state was applied.
        PreferenceStore.SetInt(key, 5);
        var toggles = Toggles();
        t.Step();

        toggles.SoundButtonPressed();
        toggles.MusicButtonPressed();

        Assert.Equal(5, PreferenceStore.GetInt(key));
        var (on, off) = key == "Sound" ? (toggles.onSoundButton!, toggles.offSoundButton!) : (toggles.onMusicButton!, toggles.offMusicButton!);
        Assert.True(on.ActiveSelf && off.ActiveSelf);
    }

    [Fact]
    public void StoredMute_HoldsFromTheMenusStart_BeforeItsPanelIsOpened()
    {
        // Starting in the consent scene leaves room to store the mute before the menu scene is
        // loaded and reads it.
        using var game = new Flow.GameRuntime(Game.Flow.SceneNames.Consent);
        PreferenceStore.SetInt("Sound", 1);
        game.Runtime.Scenes.LoadNow(Game.Flow.SceneNames.Menu);
        game.Step();

        Assert.True(AudioMaster.Paused);
        var toggles = Objects.FindFirst<SettingManagerScpt>()!;
        // Inactive in the hierarchy but active by its own flag: the panel above is still closed,
        // yet the toggle has already taken the stored state.
        Assert.False(toggles.onSoundButton!.ActiveInHierarchy);
        Assert.True(toggles.onSoundButton.ActiveSelf);
        Assert.False(toggles.offSoundButton!.ActiveSelf);
    }

    /// <summary>
    /// The sliders are assigned after AddComponent, so a caller has to step the runtime before the
    /// panel can show anything in them.
    /// </summary>
    private static SettingsPanels.Settings Panel()
    {
        var go = new GameObject("Settings");
        var settings = go.AddComponent<SettingsPanels.Settings>();
        settings.MusicSlider = Slider(go, "MusicSlider", settings.setMusicVolume);
        settings.SoundSlider = Slider(go, "SoundSlider", settings.setSoundVolume);
        return settings;
    }

    private static Slider Slider(GameObject parent, string name, Action<float> changed)
    {
        var go = new GameObject(name, parent.Transform);
        var slider = go.AddComponent<Slider>();
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    /// <summary>
    /// Bare objects are enough for the buttons because the tests read only their active flags. Each
    /// starts active, which the odd-value test relies on.
    /// </summary>
    private static SettingManagerScpt Toggles()
    {
        var go = new GameObject("Toggles");
        var toggles = go.AddComponent<SettingManagerScpt>();
        toggles.onSoundButton = new GameObject("onSoundButton", go.Transform);
        toggles.offSoundButton = new GameObject("offSoundButton", go.Transform);
        toggles.onMusicButton = new GameObject("onMusicButton", go.Transform);
        toggles.offMusicButton = new GameObject("offMusicButton", go.Transform);
        return toggles;
    }
}
