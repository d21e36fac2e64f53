using System.Runtime.CompilerServices;

namespace Platform.Tests;

/// <summary>Gives each run of the tests a temporary folder of its own, inside the shared one.</summary>
/// <remarks>
/// Two runs at once, from two checkouts, would otherwise meet there: a start of the game clears away the socket folders
/// that ended runs left in the temporary folder, and would clear the other run's fixtures with them.
/// </remarks>
internal static class OwnTemporaryFolder
{
    // Before any test, and before any thread of the tests' own asks where the temporary folder is.
#pragma warning disable CA2255 // Tests are a program of their own, which nobody else loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Take()
    {
        var folder = Directory.CreateTempSubdirectory("quenrake-tests-").FullName;
        Environment.SetEnvironmentVariable("TMPDIR", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // What a test left that cannot be removed stays behind, as it would in the shared folder.
            }
        };
    }
}
