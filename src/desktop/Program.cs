using Desktop;

return CommandLine.Run(args, options =>
{
    try
    {
        DesktopHost.Run(options);
        return 0;
    }
    catch (StartException failure)
    {
        return failure.Report();
    }
});
