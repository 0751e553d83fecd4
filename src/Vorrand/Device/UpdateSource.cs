using System.Net.Http;
using System.Security.Cryptography;
using System.Text;

namespace Vorrand.DeviceServices;

/// <summary>
/// Reads the update feed from a file or an http(s) address and downloads the package it names, hashing it on the
/// way. Works off the main thread; every outcome is a value, never an exception.
/// </summary>
public sealed class UpdateSource
{
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>How long the feed may take to arrive.</summary>
    public TimeSpan FeedTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long the package may go without a byte before the download counts as stalled.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The largest package taken.</summary>
    public long MaxPackageBytes { get; init; } = 2L * 1024 * 1024 * 1024;

    /// <summary>Reads and parses the feed at <paramref name="source"/> (a file path or an http(s) address).</summary>
    public async Task<UpdateCheck> ReadFeedAsync(string source, CancellationToken cancel = default)
    {
        string text;
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(FeedTimeout);
            if (IsWeb(source, out var url))
            {
                using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                    return UpdateCheck.Failed($"HTTP {(int)response.StatusCode}");
                await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
                text = await ReadLimitedAsync(stream, timeout.Token).ConfigureAwait(false);
            }
            else
            {
                await using var stream = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
                text = await ReadLimitedAsync(stream, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return UpdateCheck.Failed($"no answer within {FeedTimeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or OperationCanceledException or InvalidDataException)
        {
            return UpdateCheck.Failed(e.Message);
        }
        var feed = UpdateFeed.TryParse(text, out string problem);
        return feed is null ? UpdateCheck.Malformed(problem) : UpdateCheck.Read(feed);
    }

    /// <summary>
    /// Downloads <paramref name="feed"/>'s package into <paramref name="folder"/>, reporting bytes done and the total
    /// (-1 unknown) to <paramref name="progress"/>; the file is kept only when its SHA-256 is the feed's.
    /// </summary>
    public async Task<UpdateDownload> DownloadAsync(UpdateFeed feed, string folder, Action<long, long>? progress, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(feed);
        string name = FileNameOf(feed);
        string final = Path.Combine(folder, name);
        string part = final + ".part";
        try
        {
            Directory.CreateDirectory(folder);
            using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            Stream source;
            long total = -1;
            HttpResponseMessage? response = null;
            if (feed.Url.Scheme == Uri.UriSchemeFile)
            {
                source = new FileStream(feed.Url.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
                total = source.Length;
            }
            else
            {
                stall.CancelAfter(StallTimeout);
                response = await Http.GetAsync(feed.Url, HttpCompletionOption.ResponseHeadersRead, stall.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    response.Dispose();
                    return UpdateDownload.Failed($"HTTP {(int)response.StatusCode}");
                }
                total = response.Content.Headers.ContentLength ?? -1;
                source = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false);
            }
            if (total > MaxPackageBytes)
                return UpdateDownload.Failed($"the package is {total} bytes, more than the {MaxPackageBytes} taken");
            using (response)
            await using (source)
            {
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                await using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true))
                {
                    var buffer = new byte[81920];
                    long done = 0;
                    progress?.Invoke(0, total);
                    while (true)
                    {
                        stall.CancelAfter(StallTimeout);
                        int read = await source.ReadAsync(buffer, stall.Token).ConfigureAwait(false);
                        if (read == 0)
                            break;
                        done += read;
                        if (done > MaxPackageBytes)
                            return Discard(part, UpdateDownload.Failed($"the package is larger than the {MaxPackageBytes} bytes taken"));
                        hash.AppendData(buffer, 0, read);
                        await file.WriteAsync(buffer.AsMemory(0, read), stall.Token).ConfigureAwait(false);
                        progress?.Invoke(done, total);
                    }
                }
                string got = Convert.ToHexStringLower(hash.GetHashAndReset());
                if (got != feed.Sha256)
                    return Discard(part, UpdateDownload.WrongHash(got));
                File.Move(part, final, overwrite: true);
                return UpdateDownload.Verified(final);
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return Discard(part, UpdateDownload.Cancelled());
        }
        catch (OperationCanceledException)
        {
            return Discard(part, UpdateDownload.Failed($"no data for {StallTimeout.TotalSeconds:0.#} s"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return Discard(part, UpdateDownload.Failed(e.Message));
        }
    }

    /// <summary>The package's file name: the address's last part made safe, or one of our own.</summary>
    public static string FileNameOf(UpdateFeed feed)
    {
        string last = Path.GetFileName(feed.Url.LocalPath);
        var sb = new StringBuilder(last.Length);
        foreach (char c in last)
            sb.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_');
        string name = sb.ToString().Trim('.');
        return name.Length is > 0 and <= 100 ? name : $"Vorrand-{feed.VersionText}.update";
    }

    private static bool IsWeb(string source, out Uri url) =>
        Uri.TryCreate(source, UriKind.Absolute, out url!) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps);

    private static async Task<string> ReadLimitedAsync(Stream stream, CancellationToken cancel)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var buffer = new char[UpdateFeed.MaxFeedChars + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await reader.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            total += read;
        }
        // One character over the limit is enough for the parser to refuse it by its length.
        return new string(buffer, 0, total);
    }

    private static UpdateDownload Discard(string part, UpdateDownload result)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A part file left behind is overwritten by the next download.
        }
        return result;
    }
}
