/*
 * Forwards the command line to PlaytestCommand.Main, whose result becomes the process exit code.
 */
using Flagstrife.Playtests.Harness;

return PlaytestCommand.Main(args);
