/*
 * Hands the command-line arguments to BenchMain.Run, whose result becomes the process exit code.
 */
using SprinkleStreet.Bench;

return BenchMain.Run(args);
