/*
 * Checks that saved key lists reach WidgetKeys.Map through KeyBindings, and that a changed key
 * survives a restart. Preferences and the key map are reached statically, so each test works
 * inside a TestRuntime, and a second runtime on the same folder plays the next start of the game.
 */
using Kerbside.Engine.Input;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Vehicles;
using Kerbside.Game.SettingsPanels;

namespace Kerbside.Game.Tests.Settings;

public class KeyBindingsTests
{
    [Theory]
    [InlineData("I", new[] { Key.I })]
    [InlineData("I,PadA", new[] { Key.I, Key.PadA })]
    [InlineData("", new Key[0])]
    [InlineData("Banana", new[] { Key.Up, Key.W })]
    [InlineData("I,Count", new[] { Key.Up, Key.W })]
    public void SavedGas_IsAppliedAsWritten_AndUnreadableKeepsTheDefault(string saved, Key[] expected)
    {
        using var runtime = new TestRuntime();
        PreferenceStore.SetString("BindGas", saved);

        KeyBindings.Apply();

        Assert.Equal(expected, WidgetKeys.Map[WidgetRole.Gas]);
        Assert.Equal([Key.Down, Key.S], WidgetKeys.Map[WidgetRole.Brake]);
    }

    [Fact]
    public void Rebind_SavesAtOnce_ShowsTheClash_AndResetBringsTheDefaultsBack()
    {
        using var folder = new TempFolder();
        using (var first = new TestRuntime(dataDirectory: folder.Path))
        {
            // G already belongs to Gear by default, so the clash is reported from both sides.
            KeyBindings.Rebind(WidgetRole.Horn, Key.G);
            Assert.Equal([WidgetRole.Gear], WidgetKeys.Map.ClashesWith(WidgetRole.Horn));
            Assert.Equal([WidgetRole.Horn], WidgetKeys.Map.ClashesWith(WidgetRole.Gear));
            Assert.Empty(WidgetKeys.Map.ClashesWith(WidgetRole.Gas));
        }

        using var second = new TestRuntime(dataDirectory: folder.Path);
        KeyBindings.Apply();
        Assert.Equal([Key.G], WidgetKeys.Map[WidgetRole.Horn]);

        KeyBindings.ResetToDefaults();
        Assert.Equal([Key.H, Key.PadLeftStick], WidgetKeys.Map[WidgetRole.Horn]);
        Assert.False(PreferenceStore.HasKey("BindHorn"));
        Assert.All(WidgetKeyMap.Bindable, role => Assert.Empty(WidgetKeys.Map.ClashesWith(role)));
    }
}
