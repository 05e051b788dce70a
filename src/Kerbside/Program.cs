/*
 * Passes the arguments on; the launcher's result becomes the exit code.
 */
using Kerbside;

return Launcher.Run(args, Console.Out);
