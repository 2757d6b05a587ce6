/*
 * Turns the bytes of one HTTP request into an HttpQuery. Read takes the request line, the headers
 * up to the first empty line, the body if a Content-Length came, and last the form data, which is
 * parsed from the query once its headers and body are in place. The steps share one stream and one
 * line buffer, so they must run in the order of the bytes, and never on two threads at once. A
 * failure leaves as an exception, which HttpServer logs before it closes the connection.
 */
using System.Globalization;
using System.Text;

namespace Velmora.DebugTools;

/// <summary>Reads one request, and fails on any that is cut short, malformed or larger than it has reason to be.</summary>
public sealed class RequestReader(Stream input)
{
    public const int MaxLineBytes = 10_000;
    public const int MaxHeaders = 100;
    public const int MaxBodyBytes = 1 << 20;

    /// <summary>
    /// Reused for each line: ReadLine copies its content into a string before the next call
    /// overwrites it.
    /// </summary>
    private readonly byte[] line = new byte[MaxLineBytes];

    /// <param name="root">Completes a relative target.</param>
    /// <param name="response">Where the query will write its answer.</param>
    public HttpQuery Read(Uri root, Stream response)
    {
        if (ReadLine().Split(' ') is not [var method, var target, var protocol])
            throw new InvalidDataException("The request line does not have three words");

        var absolute = target.StartsWith(HttpServer.HTTP, StringComparison.Ordinal);
        var query = new HttpQuery(new(absolute ? target : root.GetLeftPart(UriPartial.Authority) + target), response)
        {
            RequestMethod = method,
            RequestPath = target,
            RequestProtocol = protocol,
        };
        ReadHeaders(query.RequestHeaders);
        if (query.RequestHeaders.Contains(Headers.ContentLength))
            query.RequestBody = ReadBody(query.RequestHeaders.Get(Headers.ContentLength));
        query.RequestFormData = MultiPartEntry.Parse(query);
        return query;
    }

    private void ReadHeaders(Headers headers)
    {
        // The empty line that ends the headers is not counted, so 100 headers pass and the 101st
        // is refused.
        for (var count = 1; ReadLine() is { Length: > 0 } header; count++)
        {
            LangHelper.Validate(count <= MaxHeaders, "More than {0} headers", MaxHeaders);
            headers.AddHeaderLine(header);
        }
    }

    private string ReadBody(string contentLength)
    {
        // NumberStyles.None admits digits only, so the length cannot be negative, and it is
        // checked before it sizes the array.
        LangHelper.Validate(
            int.TryParse(contentLength, NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                && length <= MaxBodyBytes,
            "The Content-Length is not a number up to {0}",
            MaxBodyBytes
        );
        var body = new byte[length];
        // Throws if the stream ends before the promised number of bytes.
        input.ReadExactly(body);
        return Encoding.UTF8.GetString(body);
    }

    private string ReadLine()
    {
        var length = 0;
        while (input.ReadByte() is var next and not '\n')
        {
            if (next < 0)
                throw new EndOfStreamException("The request ended early");
            // Checked before the write: 10,000 bytes fit, carriage return included, and one more
            // fails.
            if (length == MaxLineBytes)
                throw new InvalidDataException(StringHelper.IntToString(length + 1));
            line[length++] = (byte)next;
        }
        // Trim also removes the carriage return before the line feed, without which the line that
        // ends the headers would not be empty.
        return Encoding.UTF8.GetString(line, 0, length).Trim();
    }
}
