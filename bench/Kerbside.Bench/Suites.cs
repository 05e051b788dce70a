namespace Kerbside.Bench;

/// <summary>The suites by name; each facility adds its own file and one line here.</summary>
public static class Suites
{
    public static readonly Dictionary<string, Action<Figures>> All = new()
    {
        ["frame"] = FrameSuite.Run,
        ["motion"] = MotionSuite.Run,
        ["vehicle"] = VehicleSuite.Run,
        ["physics"] = PhysicsSuite.Run,
        ["render"] = RenderSuite.Run,
        ["ui"] = UiSuite.Run,
        ["levels"] = LevelSuite.Run,
        ["monkey"] = MonkeySuite.Run,
        ["startup"] = StartupSuite.Run,
        ["switch"] = SwitchSuite.Run,
        ["autopilot"] = AutopilotSuite.Run,
    };

    /// <summary>Suites too long for the everyday run: they run only when named.</summary>
    public static readonly HashSet<string> OnlyWhenNamed = ["monkey", "autopilot"];
}
