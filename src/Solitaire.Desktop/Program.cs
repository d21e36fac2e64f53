using Solitaire.Desktop;

return CommandLine.Run(args, Play);

static int Play(Launch launch)
{
    using var instance = SingleInstance.Claim(launch.DataFolder, launch.Link);
    if (instance is null)
        return 0;

    WarmUp.Start();
    using var host = new SdlHost(launch.HostOptions, new Window(launch.Size));
    instance.Listen(_ => host.Post(host.RaiseWindow));
    return host.Run();
}
