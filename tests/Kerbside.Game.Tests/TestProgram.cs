using Kerbside.Game.Tests.State;

namespace Kerbside.Game.Tests;

/// <summary>
/// The test assembly's entry point. The test runner never calls it; tests start the assembly as a
/// child process with a verb to run something that must be killed from outside.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == FirstRunChild.Verb)
        {
            return FirstRunChild.Run(args[1]);
        }

        return 0;
    }
}
