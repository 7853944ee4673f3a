/*
 * Hands the command line to Launcher.Run, whose result becomes the process's exit code.
 */
using SprinkleStreet.Desktop;

return Launcher.Run(args);
