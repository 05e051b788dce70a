namespace Kerbside.Engine.Tests.Audio;

/// <summary>
/// The test assembly's entry point. The test runner never calls it; tests start the assembly as a
/// child process with a verb to run something that needs a process of its own (its own HOME).
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == SoundDeviceProbe.Verb)
        {
            return SoundDeviceProbe.Run();
        }

        return 0;
    }
}
