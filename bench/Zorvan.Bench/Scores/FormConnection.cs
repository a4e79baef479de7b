/*
 * Sends one form at a time over a raw socket and parses just enough of the answer to find its
 * status and body. PostAsync writes the request, reads to the end of the headers, then takes the
 * body by its length or chunk by chunk. The first filled bytes of buffer are those received but
 * not yet consumed, and each answer must start at index 0, so a call consumes exactly its own
 * answer and calls on one instance must not overlap.
 */
using System.Buffers.Text;
using System.Net.Sockets;
using System.Text;

namespace Zorvan.Bench.Scores;

/// <summary>
/// One kept-alive HTTP/1.1 connection that posts URL-encoded forms and reads the plain answers, doing as little as a
/// client can, as redis-benchmark does for Redis: the client shares the machine with the server it measures, and
/// every cycle it spends is one the server does not get.
/// </summary>
internal sealed class FormConnection : IDisposable
{
    private static readonly byte[] HeaderEnd = "\r\n\r\n"u8.ToArray();
    /// <summary>
    /// Lower case, as IndexOfIgnoringCase folds only the text it searches; the leading line break
    /// ties a match to the start of a header line.
    /// </summary>
    private static readonly byte[] LengthHeader = "\r\ncontent-length:"u8.ToArray();
    private static readonly byte[] ChunkedHeader = "\r\ntransfer-encoding: chunked"u8.ToArray();

    private readonly Socket socket;
    private readonly string host;
    private byte[] buffer = new byte[16 * 1024];
    private int filled;

    private FormConnection(Socket socket, string host)
    {
        this.socket = socket;
        this.host = host;
    }

    public static async Task<FormConnection> OpenAsync(Uri address)
    {
        // NoDelay turns off Nagle's algorithm, so a small request is not held back to be joined
        // with later data.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(address.Host, address.Port);
        return new FormConnection(socket, address.Authority);
    }

    /// <summary>Posts <paramref name="form"/> (already URL-safe) and returns the status and the answer's text.</summary>
    public async Task<(int Status, string Body)> PostAsync(string path, string form)
    {
        // The form's character count serves as its byte count, which holds because URL-safe text
        // is ASCII.
        var request = Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: {host}\r\nContent-Type: application/x-www-form-urlencoded\r\n" +
            $"Content-Length: {form.Length}\r\n\r\n{form}");
        // A send may accept only part of the request, so the rest is offered again.
        for (var sent = 0; sent < request.Length;)
            sent += await socket.SendAsync(request.AsMemory(sent), SocketFlags.None);

        var headerLength = await FillUntilAsync(HeaderEnd, 0) + HeaderEnd.Length;
        // This span views the current array, which ReadMoreAsync may replace when it grows, so it
        // is used only before the next await.
        var head = buffer.AsSpan(0, headerLength);
        // In "HTTP/1.1 200 OK" the status digits are bytes 9 to 11.
        Utf8Parser.TryParse(head[9..12], out int status, out _);
        string body;
        var lengthAt = IndexOfIgnoringCase(head, LengthHeader);
        if (lengthAt >= 0)
        {
            var value = head[(lengthAt + LengthHeader.Length)..].TrimStart(" "u8);
            Utf8Parser.TryParse(value, out int length, out _);
            // Part or all of the body may have arrived with the headers; only what is missing is
            // read.
            await FillAsync(headerLength + length);
            body = Encoding.UTF8.GetString(buffer, headerLength, length);
            Consume(headerLength + length);
        }
        else if (IndexOfIgnoringCase(head, ChunkedHeader) >= 0)
        {
            // Dropping the headers puts the first chunk's size line at index 0, where
            // ReadChunksAsync expects it.
            Consume(headerLength);
            body = await ReadChunksAsync();
        }
        else
            throw new InvalidDataException("an answer without a length");
        return (status, body);
    }

    private async Task<string> ReadChunksAsync()
    {
        var text = new StringBuilder();
        while (true)
        {
            var lineEnd = await FillUntilAsync("\r\n"u8.ToArray(), 0);
            // Sizes are hexadecimal: "1a" means 26 data bytes, so with lineEnd 2 the whole chunk
            // takes 2 + 2 + 26 + 2 = 32 bytes.
            Utf8Parser.TryParse(buffer.AsSpan(0, lineEnd), out int size, out _, 'x');
            await FillAsync(lineEnd + 2 + size + 2);
            text.Append(Encoding.UTF8.GetString(buffer, lineEnd + 2, size));
            Consume(lineEnd + 2 + size + 2);
            // Checked after Consume, so the last chunk's closing line break is gone before the
            // next answer is read.
            if (size == 0)
                return text.ToString();
        }
    }

    // The position of the first byte of marker in what has been read, reading on until it is there.
    private async Task<int> FillUntilAsync(byte[] marker, int from)
    {
        while (true)
        {
            // Searches again from the same start after each read, so a marker split between two
            // receives is still found.
            var at = buffer.AsSpan(from, filled - from).IndexOf(marker);
            if (at >= 0)
                return from + at;
            await ReadMoreAsync();
        }
    }

    private async Task FillAsync(int bytes)
    {
        while (filled < bytes)
            await ReadMoreAsync();
    }

    private async Task ReadMoreAsync()
    {
        // A full buffer must grow first: receiving into no space would return 0 and pass for a
        // closed connection.
        if (filled == buffer.Length)
            Array.Resize(ref buffer, buffer.Length * 2);
        var read = await socket.ReceiveAsync(buffer.AsMemory(filled), SocketFlags.None);
        if (read == 0)
            throw new IOException("the server closed the connection");
        filled += read;
    }

    private void Consume(int bytes)
    {
        // Moves the unread rest to the front: with 300 bytes filled and 124 consumed, 176 move to
        // index 0. CopyTo handles the overlap.
        buffer.AsSpan(bytes, filled - bytes).CopyTo(buffer);
        filled -= bytes;
    }

    private static int IndexOfIgnoringCase(ReadOnlySpan<byte> text, ReadOnlySpan<byte> lowerCase)
    {
        for (var at = 0; at + lowerCase.Length <= text.Length; at++)
        {
            var i = 0;
            // Only letters get the 0x20 bit; setting it on a carriage return (0x0D) would turn it
            // into '-' (0x2D).
            while (i < lowerCase.Length && (text[at + i] | (byte)(char.IsAsciiLetter((char)text[at + i]) ? 0x20 : 0)) == lowerCase[i])
                i++;
            if (i == lowerCase.Length)
                return at;
        }
        return -1;
    }

    public void Dispose() => socket.Dispose();
}
