using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Tenaday.Server;

/// <summary>
/// A form body read whole into one pooled buffer, each field decoded where it lies: a profile is never turned into text,
/// so an upload costs about its own size.
/// </summary>
sealed class FormBody : IDisposable
{
    const int FirstBufferBytes = 16 << 10;

    /// <summary>
    /// The buffers of the bodies, apart from the shared pool, which would keep one of each size on every thread that ever
    /// held one. Only a few uploads are read at once, so a few of each size are enough.
    /// </summary>
    static readonly ArrayPool<byte> Buffers = ArrayPool<byte>.Create(maxArrayLength: WordServer.MaxBodyBytes + 1, maxArraysPerBucket: 8);

    readonly List<(string Name, Range Value)> fields = [];
    byte[] buffer;

    FormBody(byte[] buffer) => this.buffer = buffer;

    /// <summary>The body's size in bytes, as it came.</summary>
    public int Length { get; private set; }

    /// <summary>The short fields as text. The long ones are read with <see cref="Bytes"/>.</summary>
    public Fields Fields => new(name => new StringValues([.. Values(name).Select(value => Encoding.UTF8.GetString(value.Span))]));

    /// <summary>Refuses, before anything is read, a body that is not a form or says it is longer than the limit.</summary>
    public static void Check(HttpRequest request, int maxBytes)
    {
        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
            throw new Refusal("The body must be a form", StatusCodes.Status415UnsupportedMediaType);
        if (request.ContentLength > maxBytes) throw TooLarge();
    }

    /// <summary>Reads the body, which may come in chunks, up to the limit.</summary>
    public static async Task<FormBody> Read(HttpRequest request, int maxBytes)
    {
        Check(request, maxBytes);
        var form = new FormBody(Buffers.Rent((int)Math.Min(request.ContentLength ?? FirstBufferBytes, maxBytes)));
        try
        {
            var length = 0;
            while (length != request.ContentLength)
            {
                if (length == form.buffer.Length)
                {
                    if (length >= maxBytes) throw TooLarge();
                    form.Grow(Math.Clamp(2 * length, FirstBufferBytes, maxBytes + 1), length);
                }
                var read = await request.Body.ReadAsync(form.buffer.AsMemory(length), request.HttpContext.RequestAborted);
                if (read == 0) break;
                length += read;
                if (length > maxBytes) throw TooLarge();
            }
            form.Length = length;
            form.Split(length);
            return form;
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status408RequestTimeout)
        {
            // It came more slowly than the slowest link that Kestrel is told of.
            form.Dispose();
            throw new Refusal("The body came too slowly", StatusCodes.Status408RequestTimeout);
        }
        catch (IOException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            // Such as a chunk that is cut short or badly framed.
            form.Dispose();
            throw new Refusal("The form is malformed");
        }
        catch
        {
            form.Dispose();
            throw;
        }
    }

    /// <summary>The UTF-8 bytes of the one field of this name; valid until the form is disposed.</summary>
    public Memory<byte> Bytes(string name) =>
        Values(name) is [var value] ? value : throw new Refusal($"Expected one '{name}'");

    public void Dispose()
    {
        if (buffer.Length > 0) Buffers.Return(buffer);
        buffer = [];
    }

    public static Refusal TooLarge() => new("The body is too large", StatusCodes.Status413PayloadTooLarge);

    List<Memory<byte>> Values(string name) =>
        [.. fields.Where(field => field.Name == name).Select(field => buffer.AsMemory(field.Value))];

    void Grow(int size, int length)
    {
        var larger = Buffers.Rent(size);
        buffer.AsSpan(0, length).CopyTo(larger);
        Dispose();
        buffer = larger;
    }

    /// <summary>Finds the fields "name=value" between the ampersands and decodes each in place.</summary>
    void Split(int length)
    {
        for (var start = 0; start < length;)
        {
            var end = IndexOf((byte)'&', start, length);
            if (end > start)
            {
                var equals = IndexOf((byte)'=', start, end);
                var name = Decode(start, equals);
                fields.Add((Encoding.UTF8.GetString(buffer.AsSpan(name)), equals < end ? Decode(equals + 1, end) : end..end));
            }
            start = end + 1;
        }
    }

    /// <summary>Where the letter is between start and end, or end.</summary>
    int IndexOf(byte letter, int start, int end) => buffer.AsSpan(start..end).IndexOf(letter) is >= 0 and var at ? start + at : end;

    /// <summary>Turns "+" into a space and "%XX" into its byte, keeping a "%" that starts no such pair.</summary>
    Range Decode(int start, int end)
    {
        var written = start;
        for (var i = start; i < end; i++)
        {
            var letter = buffer[i];
            if (letter == '+') letter = (byte)' ';
            else if (letter == '%' && i + 2 < end && HexValue(buffer[i + 1]) is >= 0 and var high
                && HexValue(buffer[i + 2]) is >= 0 and var low)
            {
                letter = (byte)(high << 4 | low);
                i += 2;
            }
            buffer[written++] = letter;
        }
        return start..written;
    }

    static int HexValue(byte letter) => letter switch
    {
        >= (byte)'0' and <= (byte)'9' => letter - '0',
        >= (byte)'a' and <= (byte)'f' => letter - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => letter - 'A' + 10,
        _ => -1,
    };
}
