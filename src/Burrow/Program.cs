using Burrow.Game.Platform;
using Burrow.Game.StaticData;

namespace Burrow;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DataFolder.TryResolve(args, Environment.GetEnvironmentVariable, out var dataFolder, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        DesktopServices.UseDataFolder(dataFolder);
        try
        {
            ContentCheck.Run(ContentFiles.Default);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        return 0;
    }
}
