/*
 * Hands the console's streams to LabCommand, whose result becomes the exit code.
 */
using Stackbreak.BalanceLab;

return LabCommand.Run(args, Console.Out, Console.Error);
