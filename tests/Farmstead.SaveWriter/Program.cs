using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Farmstead.Engine;

namespace Farmstead.SaveWriter;

/// <summary>
/// A stand-in for the game that the store's tests start as a real process, to kill it, run two at
/// once or watch its system calls. It opens its data folder the way the desktop game does (the
/// folder's claim, then the world's settings store) and talks over standard input and output, one
/// line at a time:
/// <list type="bullet">
/// <item><c>write DIR</c>: prints what it loaded, then writes step after step (<see cref="Steps"/>),
/// printing "ack N" as soon as step N's write has returned, until it is killed.</item>
/// <item><c>dump DIR</c>: prints what it loaded and exits.</item>
/// <item><c>hold DIR</c>: obeys "set KEY N", "get KEY", "notice" and "quit" read from standard input.</item>
/// <item><c>once DIR</c>: writes one value and exits.</item>
/// </list>
/// Every line of the world's log is printed as "log LEVEL MESSAGE".
/// </summary>
internal static class Program
{
    // A killed parent leaves no writer spinning for ever.
    private const int MaxSteps = 200_000;

    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Farmstead.SaveWriter write|dump|hold|once DIR");
            return 2;
        }

        var output = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        var folder = args[1];
        Directory.CreateDirectory(folder);
        using var claim = DataFolderClaim.Acquire(folder);
        using var world = new World(new WorldOptions { DataFolder = claim.Folder, OwnsDataFolder = claim.IsOwner });
        world.Log.AddSink(entry => output.WriteLine($"log {entry.Level} {entry.Message.ReplaceLineEndings(" ")}"));
        output.WriteLine(claim.IsOwner ? "owner true" : "owner false");
        if (claim.Problem is { } problem)
        {
            world.Log.Warning("Farmstead: " + problem);
        }

        try
        {
            var store = world.Settings;
            switch (args[0])
            {
                case "write":
                    output.WriteLine("loaded " + Steps.Describe(store));
                    Write(store, output);
                    return 0;
                case "dump":
                    output.WriteLine("loaded " + Steps.Describe(store));
                    return 0;
                case "hold":
                    Hold(store, output);
                    return 0;
                case "once":
                    store.SetInt("once", 1);
                    output.WriteLine("ack 1");
                    return 0;
                default:
                    Console.Error.WriteLine($"unknown command '{args[0]}'");
                    return 2;
            }
        }
        catch (IOException)
        {
            // The test that started this process is gone: nobody reads the acknowledgements any more.
            return 1;
        }
    }

    private static void Write(SettingsStore store, StreamWriter output)
    {
        for (var step = Steps.LastIn(store) + 1; step <= MaxSteps; step++)
        {
            Steps.Apply(store, step);
            output.WriteLine("ack " + step.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void Hold(SettingsStore store, StreamWriter output)
    {
        while (Console.In.ReadLine() is { } line)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words)
            {
                case ["set", var key, var value]:
                    store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                    output.WriteLine("ack");
                    break;
                case ["get", var key]:
                    output.WriteLine(store.HasKey(key) ? "value " + store.GetInt(key).ToString(CultureInfo.InvariantCulture) : "absent");
                    break;
                case ["notice"]:
                    output.WriteLine($"notice {store.TakeSaveProblemNotice()} {store.SaveProblem}");
                    break;
                case ["quit"]:
                    return;
                default:
                    output.WriteLine("unknown " + line);
                    break;
            }
        }
    }
}

/// <summary>
/// The writer's steps, which the tests replay to know what the store must hold: step N sets the
/// text "t(N mod 4)" to <see cref="Text"/> when N is a multiple of 3, and otherwise the number
/// "k(N mod 8)" to N. Every value names its step, so the store itself says how far it got.
/// </summary>
public static class Steps
{
    private static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static IReadOnlyList<string> Keys { get; } = ["k0", "k1", "k2", "k3", "k4", "k5", "k6", "k7", "t0", "t1", "t2", "t3"];

    public static string Text(int step) => string.Create(CultureInfo.InvariantCulture, $"field {step} — खेत \"{step}\"");

    public static void Apply(SettingsStore store, int step)
    {
        if (step % 3 == 0)
        {
            store.SetString("t" + (step % 4).ToString(CultureInfo.InvariantCulture), Text(step));
        }
        else
        {
            store.SetInt("k" + (step % 8).ToString(CultureInfo.InvariantCulture), step);
        }
    }

    /// <summary>What the store holds after steps 1 to <paramref name="last"/>, as <see cref="Describe"/> writes it.</summary>
    public static SortedDictionary<string, string> After(int last)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        for (var step = 1; step <= last; step++)
        {
            if (step % 3 == 0)
            {
                values["t" + (step % 4).ToString(CultureInfo.InvariantCulture)] = "s:" + Text(step);
            }
            else
            {
                values["k" + (step % 8).ToString(CultureInfo.InvariantCulture)] = "i:" + step.ToString(CultureInfo.InvariantCulture);
            }
        }

        return values;
    }

    /// <summary>The highest step whose value the store holds.</summary>
    public static int LastIn(SettingsStore store)
    {
        var last = 0;
        foreach (var key in Keys)
        {
            if (!store.HasKey(key))
            {
                continue;
            }

            var step = key[0] == 'k'
                ? store.GetInt(key)
                : int.Parse(store.GetString(key).Split(' ')[1], CultureInfo.InvariantCulture);
            last = Math.Max(last, step);
        }

        return last;
    }

    /// <summary>The known keys present, as one JSON object of "i:N" and "s:TEXT" values.</summary>
    public static string Describe(SettingsStore store)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Relaxed))
        {
            json.WriteStartObject();
            foreach (var key in Keys)
            {
                if (store.HasKey(key))
                {
                    json.WriteString(key, key[0] == 'k' ? "i:" + store.GetInt(key).ToString(CultureInfo.InvariantCulture) : "s:" + store.GetString(key));
                }
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
