using System.Diagnostics;
using System.Globalization;
using Vorrand.Engine.Storage;

// Usage: Vorrand.Tests.PrefsChild <data folder> [claims [claim to hold open]|hold]
// Writes one preference per iteration, cycling int, float and string, and after each set returns
// prints "<kind>\t<key>\t<value>\tend". The parent kills this process mid-run and checks that every
// printed value is in the file. Stdout is the protocol here, so it is written directly.
// With "claims" it runs the game's own claims instead (see ClaimsMode); with "hold" it holds the file's write lock
// as another program would (see HoldMode).
if (args.Length is 2 or 3 && args[1] == "claims")
    return Vorrand.Tests.PrefsChild.ClaimsMode.Run(args[0], args.Length == 3 ? args[2] : null);
if (args.Length == 2 && args[1] == "hold")
    return Vorrand.Tests.PrefsChild.HoldMode.Run(args[0]);
if (args.Length != 1)
    return 2;

using var store = new SqlitePreferenceStore(args[0]);
var output = Console.Out;
if (!store.IsPersistent)
{
    output.WriteLine("not-persistent");
    return 3;
}
output.WriteLine("ready");

// A cap so an orphaned child cannot run on forever.
var clock = Stopwatch.StartNew();
for (int i = 0; i < 1_000_000 && clock.Elapsed < TimeSpan.FromSeconds(30); i++)
{
    string key;
    string text;
    switch (i % 3)
    {
        case 0:
            key = $"int {i}";
            int n = unchecked(i * 7919 - 500_000);
            store.SetInt(key, n);
            text = n.ToString(CultureInfo.InvariantCulture);
            output.WriteLine($"int\t{key}\t{text}\tend");
            break;
        case 1:
            key = $"float {i}";
            float f = i * 0.37f - 11.5f;
            store.SetFloat(key, f);
            text = f.ToString("R", CultureInfo.InvariantCulture);
            output.WriteLine($"float\t{key}\t{text}\tend");
            break;
        default:
            key = $"string {i}";
            text = $"value '{i}' \"x\"";
            store.SetString(key, text);
            output.WriteLine($"string\t{key}\t{text}\tend");
            break;
    }
    // One key rewritten every iteration: updates must be durable too, not only inserts.
    store.SetInt("counter", i);
    output.WriteLine($"counter\tcounter\t{i.ToString(CultureInfo.InvariantCulture)}\tend");
}
return 0;
