namespace Velmora.Framework.Tests;

public class FreeSpaceTests
{
    [Theory]
    // Linux's process file system, mounted inside the root, has no room at all, whatever the root's disk has.
    [InlineData("/proc")]
    // A folder yet to be made there is measured on that same volume, not the root's nor as unknown.
    [InlineData("/proc/velmora-yet-to-be-made/saves")]
    public void A_folder_is_measured_on_its_own_volume(string folder)
    {
        if (OperatingSystem.IsLinux())
            Assert.Equal(0, IoHelper.FreeSpaceOf(folder));
    }

    [Theory]
    [InlineData(4096UL, 4096L)]
    [InlineData(9_223_372_036_854_775_807UL, long.MaxValue)]
    // Past 8 EiB the count would turn negative, and read as a full disk.
    [InlineData(9_223_372_036_854_775_808UL, long.MaxValue)]
    [InlineData(ulong.MaxValue, long.MaxValue)]
    public void A_count_past_a_long_is_unknown(ulong bytes, long expected) =>
        Assert.Equal(expected, IoHelper.BytesOrUnknown(bytes));
}
