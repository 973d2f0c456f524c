/*
 * Hands its arguments to the benchmark command, whose result becomes the exit code.
 */
using Stackbreak.Bench.Harness;

return BenchmarkCommand.Run(args, Console.Out);
