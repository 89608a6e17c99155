using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.SaveCrashProbe;

/// <summary>
/// Saves the record in a loop until it is killed, for the kill test of the file settings store, writing in the
/// background as the game does. Each save raises the record's "Counter" by one and changes the record's length; the
/// counter is printed only after the store's flush returned, so every printed value must be on disk.
/// </summary>
public static class Program
{
    public const string CounterKey = "Counter";
    public const string PaddingKey = "Padding";

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Burrow.SaveCrashProbe <data folder>");
            return 2;
        }

        Log.WriteToConsole = true;
        var settings = new FileSettingsStore(args[0], writeInBackground: true);
        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, settings, TimeProvider.System);
        var counter = storage.HasKeyInt(CounterKey) ? storage.GetInt(CounterKey) : 0;
        while (true)
        {
            counter++;
            storage.SetInt(CounterKey, counter);
            storage.SetString(PaddingKey, new string('x', (counter * 7919) % 6000));
            storage.Save();
            settings.Flush();
            Console.Out.WriteLine(counter);
        }
    }
}
