using Solitaire;
using Solitaire.Desktop;

// The game runs culture-invariant, but the runtime lets the environment overrule that, and then an unknown locale ends the
// start in an abort as the first text is formatted. A published program has the setting built in; this gives a built one
// the same, since the runtime reads the environment only once culture is first used, which is after this.
Environment.SetEnvironmentVariable("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT", null);

if ((FileHandles.Shortfall(args) ?? AddressSpace.Shortfall(args)) is { } shortfall)
    return FileHandles.Refuse(shortfall);
AddressSpace.SpareUnderLimit();

return CommandLine.Run(args, launch =>
    launch.SolverFolder is { } folder ? SolverMode.Run(folder, Console.Out, Console.Error) : Play(launch));

static int Play(Launch launch)
{
    using var instance = SingleInstance.Claim(launch.DataFolder, launch.Link);
    if (instance is null)
        return 0;

    StartProfile.Begin(launch.DataFolder);
    WarmUp.Start();
    using var host = new SdlHost(launch.HostOptions, new Window(launch.Size, Emblems.AppIcon));
    LocalServices.Install(host, launch.Config);
    QuenrakeApp.Start(launch.FreeCell);
    if (instance.SetAside is { } setAside)
        Log.Warning(setAside);
    if (StartProfile.SetAside is { } logsSetAside)
        Log.Warning(logsSetAside);

    OpenLink(launch.Link);
    instance.Listen(new LaterStarts(host.Post, host.RaiseWindow, LocalServices.DeepLinks).Came);
    var exitCode = host.Run();
    // A run that ends before its first game or menu has its note kept too.
    StartProfile.End();
    return exitCode;
}

static void OpenLink(string? link)
{
    if (link is not null)
        LocalServices.OpenLink(link);
}
