using Solitaire;
using Solitaire.Desktop;

if (FileHandles.Shortfall(args) is { } shortfall)
    return FileHandles.Refuse(shortfall);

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
