/*
 * Feeds ZipRemoteStream seeded noise and checks both what comes out and how eagerly the input is
 * consumed. One test collects the whole body with reads of a fixed size, strips prefix and suffix,
 * and undoes Base64 and gzip to get the input back. The other reads a little and looks at the
 * input's position.
 */
using System.IO.Compression;
using System.Text;

namespace Velmora.Presentation.Tests;

public class ZipRemoteStreamTests
{
    private const int SmallestArchive = 20;

    [Theory]
    [InlineData(0, 4096)]
    [InlineData(1, 1)]
    [InlineData(100, 3)]
    [InlineData(300_000, 7)]
    [InlineData(300_000, 100_000)]
    public void The_body_decodes_to_the_input_and_every_read_but_the_last_is_full(int inputSize, int readSize)
    {
        var input = Noise(inputSize);
        using var stream = new ZipRemoteStream(new MemoryStream(input), "<head>", "</>", 1000);
        var (body, buffer) = (new StringBuilder(), new byte[readSize + 1]);

        // The first short read ends the loop, so a stream returning fewer bytes midway would leave
        // the body cut off and fail below.
        for (var count = readSize; count == readSize; )
            body.Append(Encoding.ASCII.GetString(buffer, 1, count = stream.Read(buffer, 1, readSize)));

        Assert.Equal(0, stream.Read(buffer, 0, readSize));
        Assert.Matches("^<head>[A-Za-z0-9+/]+=*</>$", body.ToString());
        // Six characters of "<head>" and three of "</>" come off.
        var archive = Convert.FromBase64String(body.ToString()[6..^3]);
        Assert.True(archive.Length >= SmallestArchive);
        Assert.Equal(input, new GZipStream(new MemoryStream(archive), CompressionMode.Decompress).ReadBytes());
    }

    [Fact]
    public void The_input_is_read_only_as_far_as_the_body_is()
    {
        var input = new MemoryStream(Noise(2_000_000));
        using var stream = new ZipRemoteStream(input, "", "", 40000);

        stream.ReadExactly(new byte[1000]);

        Assert.InRange(input.Position, 1, 400_000);
    }

    private static byte[] Noise(int size)
    {
        var bytes = new byte[size];
        new Random(1).NextBytes(bytes);
        return bytes;
    }
}
