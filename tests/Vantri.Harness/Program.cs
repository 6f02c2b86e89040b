using Vantri.Harness;

return args switch
{
    ["shots", var folder] => ShotScript.RunAll(folder),
    ["shots", var folder, var filter] => ShotScript.RunAll(folder, filter),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: test.sh                                               check, build and test
               test.sh shots DIR [NAME]                              draw the screens to PNG files
        """);
    return 2;
}
