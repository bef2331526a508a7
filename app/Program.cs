/*
 * Hands the arguments and console streams on and returns the exit code.
 */
using Zeltor.Game;

return GameProgram.Run(args, Console.Out, Console.Error);
