/*
 * Picks one harness command from the command line and returns its exit code. The list patterns fix
 * how many words "shots" and "soak" may take, so "shots" without a folder falls through to the
 * usage text.
 */
using Vantri.Harness;

return args switch
{
    ["shots", var folder] => ShotScript.RunAll(folder),
    ["shots", var folder, var filter] => ShotScript.RunAll(folder, filter),
    ["sim", .. var options] => SimCommand.Run(options) ?? Usage(),
    ["soak"] => SoakCommand.Run(),
    ["soak", "serve"] => SoakCommand.RunServe() == 0 ? 0 : 1,
    ["bench", .. var only] => BenchCommand.Run(only) ?? Usage(),
    [FrameBench.Command] => FrameBench.RunInWindow(),
    _ => Usage(),
};

// Also serves "sim" and "bench", which return null to ask for it. The text goes to standard error
// and the exit code is 2.
static int Usage()
{
    Console.Error.WriteLine("""
        usage: test.sh                                               check, build and test
               test.sh shots DIR [NAME]                              draw the screens to PNG files
               test.sh sim --game NAME|all --seeds A-B [--faults] [--log]
                                                                     play simulated tables and check them
               test.sh soak [serve]                                  hostile input and long runs
               test.sh bench [frames|app|memory|relay|games|backend|sim ...]
                                                                     print the benchmarks
        """);
    return 2;
}
