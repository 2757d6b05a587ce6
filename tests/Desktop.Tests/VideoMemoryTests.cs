/*
 * Tests how VideoMemory.Megabytes picks among the sources that a driver offers. Each row of
 * Answers has the offered extensions, the three readings and the expected result. FakeDriver gives
 * out the readings and notes each question, so the test can also check that no source is asked
 * unless its extension is offered.
 */
namespace Velmora.Desktop.Tests;

public sealed class VideoMemoryTests
{
    /// <summary>
    /// Mesa's answer comes from a method of its own and has no number to ask by, so 0 is only this
    /// test's mark for it in Asked.
    /// </summary>
    private const int Mesa = 0;
    private const int DedicatedKilobytes = 0x9047;
    private const int FreeTextureKilobytes = 0x87FC;

    /// <summary>
    /// Mesa's reading is in megabytes and the others are in kilobytes: 4 &lt;&lt; 20 is 4096
    /// megabytes. A reading of null or 0 passes the question on to the next source. Parts of a
    /// megabyte are dropped, so 1536 * 1024 + 1023 gives 1536, and 1023 alone gives no answer.
    /// </summary>
    public static TheoryData<string, int?, int, int, int?> Answers =>
        new()
        {
            { "GLX_MESA_query_renderer GL_NVX_gpu_memory_info GL_ATI_meminfo", 2048, 4 << 20, 1 << 20, 2048 },
            { "GLX_MESA_query_renderer GL_NVX_gpu_memory_info", null, 8 << 20, 0, 8192 },
            { "GLX_MESA_query_renderer GL_ATI_meminfo", 0, 0, 3 << 20, 3072 },
            { "GL_NVX_gpu_memory_info GL_ATI_meminfo", 2048, 0, 1536 * 1024 + 1023, 1536 },
            { "GL_NVX_gpu_memory_info GL_ATI_meminfo", null, 4 << 20, 1 << 20, 4096 },
            { "GL_ATI_meminfo", null, 0, 1023, null },
            { "", 2048, 4 << 20, 1 << 20, null },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_first_offered_answer_with_a_size_wins_in_whole_megabytes(
        string offered,
        int? mesaMegabytes,
        int dedicatedKilobytes,
        int freeKilobytes,
        int? expected
    )
    {
        var driver = new FakeDriver(offered.Split(' '), mesaMegabytes, dedicatedKilobytes, freeKilobytes);

        Assert.Equal(expected, VideoMemory.Megabytes(driver));
        // With nothing offered, Asked has to stay empty.
        Assert.All(driver.Asked, name => Assert.Contains(Extension(name), offered));
    }

    private static string Extension(int name) =>
        name switch
        {
            Mesa => "GLX_MESA_query_renderer",
            DedicatedKilobytes => "GL_NVX_gpu_memory_info",
            _ => "GL_ATI_meminfo",
        };

    /// <summary>Answers whatever it is asked, and notes what that was.</summary>
    private sealed class FakeDriver(string[] offered, int? mesa, int dedicated, int free) : IVideoMemoryDriver
    {
        public List<int> Asked { get; } = [];

        public bool Offers(string extension) => offered.Contains(extension);

        public int? RendererVideoMemory()
        {
            Asked.Add(Mesa);
            return mesa;
        }

        public int GetInteger(int name)
        {
            Asked.Add(name);
            return name == DedicatedKilobytes ? dedicated
                : name == FreeTextureKilobytes ? free
                : -1;
        }
    }
}
