/*
 * Compares SHA-256 fingerprints of each job's code and input files with a JSON ledger from the
 * last build, and remakes only what differs. Run plans the jobs, carries fresh entries into a new
 * ledger, runs the other jobs in parallel, copies hand-written files, deletes strays and saves the
 * ledger. That ledger links the steps: a job without an entry is run, and a product outside it is
 * deleted unless hand-written. A RecipeException is queued for the log, so other makers and jobs
 * carry on.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Sixfold.Forge;

/// <summary>Brings the pack up to date: runs stale jobs, copies hand-written files, removes what nothing makes.</summary>
public sealed class PackBuild(Workshop shop, IReadOnlyList<Maker> makers, TextWriter log)
{
    /// <summary>
    /// Fingerprint holds the result of Sealed, not the bare hash found in Planned. Products also
    /// lists paths that a hand-written file took over.
    /// </summary>
    sealed record Entry(string Fingerprint, string[] Products);

    sealed record Planned(string Key, string Fingerprint, Job Job);

    /// <summary>
    /// Content hashes by full path, kept as long as this object, so a code file that many jobs
    /// share is read once.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> hashes = new();
    readonly ConcurrentQueue<string> errors = new();

    /// <returns>Whether every recipe was sound. The mistakes have been logged.</returns>
    public bool Run()
    {
        var planned = makers.SelectMany(Plan).ToList();
        var handWritten = shop.Files("").Where(file => !IsRecipe(file)).ToHashSet();
        var earlier = ReadLedger();
        var ledger = new ConcurrentDictionary<string, Entry>();
        foreach (var work in planned)
            if (earlier.GetValueOrDefault(work.Key) is { } entry && IsFresh(work, entry, handWritten))
                ledger[work.Key] = entry;

        // The list is complete before any job starts, because the jobs add to the same ledger that
        // filters it.
        RunJobs([.. planned.Where(work => !ledger.ContainsKey(work.Key))], handWritten, ledger);
        foreach (var file in handWritten)
            WriteIfChanged(file, shop.ReadBytes(file));
        // Must follow the jobs, whose entries name their products. A failed job has no entry, so
        // files that only it made go too, and it runs again next time.
        RemoveStrays([.. handWritten, .. ledger.Values.SelectMany(entry => entry.Products)]);
        // Comes after the work, so an exception that escapes an earlier step leaves the old ledger
        // in place.
        WriteLedger(ledger);

        foreach (var error in errors.Distinct().Order())
            log.WriteLine(error);
        return errors.IsEmpty;
    }

    static bool IsRecipe(string file) =>
        file.StartsWith("art/")
        || file.StartsWith("texts/")
        || file.StartsWith("fonts/")
        || (file.StartsWith("sound/") && !file.EndsWith(".wav"));

    List<Planned> Plan(Maker maker)
    {
        try
        {
            var code = maker
                .CodeFolders.SelectMany(folder => Workshop.FilesBelow(shop.Code, folder))
                .Select(file => (shop.Code, file))
                .ToList();
            // The spread runs a lazily written Plan to its end inside the try, where its
            // RecipeException can be caught. One such mistake drops all of this maker's jobs.
            return
            [
                .. maker
                    .Plan(shop)
                    .Select(job => new Planned(
                        $"{maker.GetType().Name}:{job.Name}",
                        Fingerprint([.. code, .. job.Inputs.Select(file => (shop.Sources, file))]),
                        job
                    )),
            ];
        }
        catch (RecipeException mistake)
        {
            errors.Enqueue(mistake.Message);
            return [];
        }
    }

    string Fingerprint(List<(string Root, string File)> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (root, file) in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(
                hashes.GetOrAdd(Path.Combine(root, file), path => SHA256.HashData(File.ReadAllBytes(path)))
            );
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    // A product that a hand-written file stands in for, or once stood in for, is not what the job made.
    bool IsFresh(Planned work, Entry entry, HashSet<string> handWritten) =>
        entry.Fingerprint == Sealed(work, entry.Products, handWritten)
        && entry.Products.All(product => File.Exists(Path.Combine(shop.Pack, product)));

    /// <summary>
    /// With fingerprint F and product a.png, this gives "F a.png" while a.png is hand-written and
    /// "F" once it is not. The mismatch makes the job run again and supply the file.
    /// </summary>
    static string Sealed(Planned work, string[] products, HashSet<string> handWritten) =>
        string.Join(' ', [work.Fingerprint, .. products.Where(handWritten.Contains)]);

    void RunJobs(List<Planned> stale, HashSet<string> handWritten, ConcurrentDictionary<string, Entry> ledger)
    {
        var finished = 0;
        // For 20 stale jobs this is 2, which logs at 2, 4 and on to 20; eight or fewer log
        // nothing.
        var reportEvery = Math.Max(1, stale.Count / 8);
        Parallel.ForEach(
            Partitioner.Create(stale, loadBalance: true),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            work =>
            {
                try
                {
                    var products = work.Job.Make().ToList();
                    foreach (var product in products.Where(product => !handWritten.Contains(product.Path)))
                        WriteIfChanged(product.Path, product.Bytes);
                    string[] paths = [.. products.Select(product => product.Path)];
                    ledger[work.Key] = new Entry(Sealed(work, paths, handWritten), paths);
                }
                catch (RecipeException mistake)
                {
                    errors.Enqueue(mistake.Message);
                }

                // Failed jobs count too, and the atomic increment gives each job its own number.
                var count = Interlocked.Increment(ref finished);
                if (stale.Count > 8 && (count % reportEvery == 0 || count == stale.Count))
                    log.WriteLine($"Forging content: {count} of {stale.Count}");
            }
        );
    }

    void WriteIfChanged(string file, byte[] bytes)
    {
        var path = Path.Combine(shop.Pack, file);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    void RemoveStrays(HashSet<string> wanted)
    {
        Directory.CreateDirectory(shop.Pack);
        foreach (var file in Workshop.FilesBelow(shop.Pack, "").Where(file => !wanted.Contains(file)))
            File.Delete(Path.Combine(shop.Pack, file));
    }

    Dictionary<string, Entry> ReadLedger()
    {
        try
        {
            // A missing ledger raises an IOException and a truncated one a JsonException; a JSON
            // null becomes an empty ledger.
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(shop.Ledger)) ?? [];
        }
        catch (Exception problem) when (problem is IOException or JsonException)
        {
            return []; // A first build, or one that was cut short: make everything.
        }
    }

    void WriteLedger(IDictionary<string, Entry> ledger)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(shop.Ledger)!);
        File.WriteAllBytes(shop.Ledger, JsonSerializer.SerializeToUtf8Bytes(ledger));
    }
}
