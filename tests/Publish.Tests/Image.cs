/*
 * Reads just enough of a PE, ELF or Mach-O header to tell which systems and processors a file can
 * run on. Read picks a parser by the first four bytes, and the parser translates the format's
 * processor number into a Platform through the tables here. Problems then compares those platforms
 * with a Target. A file of no known format gives null, whereas a known format with unsupported
 * contents throws InvalidDataException, which callers must expect.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Velmora.Publish.Tests;

/// <summary>A system and processor that code can be for. A null part means any.</summary>
public readonly record struct Platform(OS? System, Processor? Processor)
{
    /// <summary>
    /// For example, a null system with Arm64 fits both linux-arm64 and osx-arm64, but not win-x64.
    /// </summary>
    public bool Fits(Target target) =>
        (System is null || System == target.System) && (Processor is null || Processor == target.Processor);

    public override string ToString() =>
        (System, Processor) switch
        {
            (null, null) => "any system",
            (null, var processor) => $"any system on {processor}",
            var (system, processor) => $"{system} on {processor?.ToString() ?? "any processor"}",
        };
}

/// <summary>What the header of a program or library says it runs on: a PE, ELF or Mach-O image.</summary>
public sealed class Image
{
    // The runtime marks code precompiled for a system other than Windows by XORing the processor's PE machine number
    // with a number of that system's (IMAGE_FILE_MACHINE_NATIVE_OS_OVERRIDE in the runtime's pedecoder.h).
    private static readonly Dictionary<OS, ushort> MachineOverride = new()
    {
        [OS.Windows] = 0,
        [OS.Linux] = 0x7B79,
        [OS.MacOS] = 0x4644,
    };

    private static readonly Dictionary<Processor, ushort> PeMachine = new()
    {
        [Processor.X64] = (ushort)Machine.Amd64,
        [Processor.Arm64] = (ushort)Machine.Arm64,
    };

    private static readonly Dictionary<Processor, ushort> ElfMachine = new()
    {
        [Processor.X64] = 62,
        [Processor.Arm64] = 183,
    };

    private static readonly Dictionary<Processor, uint> MachOCpu = new()
    {
        [Processor.X64] = 0x01000007,
        [Processor.Arm64] = 0x0100000C,
    };

    private const uint ReadyToRunSignature = 0x00525452; // "RTR"
    private const uint MachOMagic64 = 0xFEEDFACF;
    private const uint MachOMagic32 = 0xFEEDFACE;
    private const uint FatMagic = 0xCAFEBABE;
    private const uint CodeSignatureCommand = 0x1D;

    /// <summary>
    /// Only Mach-O passes signed slices; for the other kinds the list is empty, and Problems does
    /// not consult it.
    /// </summary>
    private Image(string kind, IReadOnlyList<Platform> slices, IReadOnlyList<Platform>? signed = null)
    {
        (Kind, Slices, SignedSlices) = (kind, slices, signed ?? []);
    }

    /// <summary>Such as "native PE" or "IL precompiled".</summary>
    public string Kind { get; }

    /// <summary>What each of its parts is for: one, but for a Mach-O file of several processors.</summary>
    public IReadOnlyList<Platform> Slices { get; }

    /// <summary>The parts of a Mach-O file that carry a code signature, without which Arm Macs refuse to run code.</summary>
    public IReadOnlyList<Platform> SignedSlices { get; }

    /// <summary>
    /// True for "IL" and "IL precompiled" alike, so the kind strings are part of the logic: a new
    /// native kind must not begin with "IL".
    /// </summary>
    public bool IsManaged => Kind.StartsWith("IL", StringComparison.Ordinal);

    public bool IsPrecompiled => Kind == "IL precompiled";

    /// <summary>The header of a file, or null when it is no image.</summary>
    public static Image? Read(string file)
    {
        // A file shorter than four bytes is no image, not an error.
        Span<byte> start = stackalloc byte[4];
        using (var stream = File.OpenRead(file))
            if (stream.ReadAtLeast(start, 4, throwOnEndOfStream: false) < 4)
                return null;

        if (start[0] == 'M' && start[1] == 'Z')
            return ReadPe(file);
        if (start.SequenceEqual("\u007fELF"u8))
            return ReadElf(File.ReadAllBytes(file));
        // Thin files are matched in little-endian order, but the header of a file of several
        // processors is big-endian. The 32-bit magic is let through so that ReadMachO can reject
        // it with a reason instead of it passing for no image.
        return
            BinaryPrimitives.ReadUInt32LittleEndian(start) is MachOMagic64 or MachOMagic32
            || BinaryPrimitives.ReadUInt32BigEndian(start) == FatMagic
            ? ReadMachO(File.ReadAllBytes(file))
            : null;
    }

    /// <summary>Why this image cannot run on the target, if it cannot.</summary>
    public IEnumerable<string> Problems(Target target)
    {
        // One fitting slice is enough, as in a Mach-O file that holds both X64 and Arm64.
        var fits = Slices.Any(slice => slice.Fits(target));
        if (!fits)
            yield return $"{Kind} for {string.Join(" and ", Slices)}";
        var arm64Mac = target is { System: OS.MacOS, Processor: Processor.Arm64 };
        // The signature must be on a slice that fits the target: a signed X64 slice does not make
        // up for an unsigned Arm64 one. Requiring a fit also keeps a misfit from being reported
        // twice.
        if (arm64Mac && Kind == "Mach-O" && fits && !SignedSlices.Any(slice => slice.Fits(target)))
            yield return $"{Kind} without a code signature";
    }

    public override string ToString() => $"{Kind} for {string.Join(" and ", Slices)}";

    private static Image ReadPe(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new PEReader(stream);
        var headers = reader.PEHeaders;
        var machine = (ushort)headers.CoffHeader.Machine;
        // Without a CLR header the file is native code, and a native PE is taken to be for
        // Windows.
        if (headers.CorHeader is not { } cor)
            return new("native PE", [new(OS.Windows, ProcessorOf(PeMachine, machine))]);

        // Precompiled code announces itself by a signature at the start of this directory. The
        // size is tested first, since plain IL has no such data to read.
        var native = cor.ManagedNativeHeaderDirectory;
        if (
            native.Size > 0
            && reader.GetSectionData(native.RelativeVirtualAddress).GetReader().ReadUInt32() == ReadyToRunSignature
        )
            return new("IL precompiled", [PrecompiledFor(machine)]);

        // Plain IL runs anywhere, unless it was built for one processor.
        var anyProcessor = machine == (ushort)Machine.I386 && !cor.Flags.HasFlag(CorFlags.Requires32Bit);
        // I386 without the 32-bit flag is how a build for any processor is marked. With the flag,
        // ProcessorOf throws, because PeMachine has no entry for I386.
        return new("IL", [new(null, anyProcessor ? null : ProcessorOf(PeMachine, machine))]);
    }

    private static Platform PrecompiledFor(ushort machine)
    {
        // Tries each pair: Linux on X64 is 0x8664 ^ 0x7B79 = 0xFD1D. The six results differ, so at
        // most one pair matches; numbers added to either table must keep it so.
        foreach (var (system, mark) in MachineOverride)
        foreach (var (processor, number) in PeMachine)
            if ((number ^ mark) == machine)
                return new(system, processor);
        throw new InvalidDataException($"Precompiled for an unknown system or processor, machine 0x{machine:X4}.");
    }

    private static Image ReadElf(byte[] bytes)
    {
        const int Class64 = 2,
            LittleEndian = 1,
            SystemV = 0,
            Linux = 3;
        // The byte order is settled here, before the machine number is read as little-endian
        // below.
        if (bytes[4] != Class64 || bytes[5] != LittleEndian || bytes[7] is not (SystemV or Linux))
            throw new InvalidDataException($"An ELF image of class {bytes[4]}, data {bytes[5]} and system {bytes[7]}.");
        var machine = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(18));
        return new("ELF", [new(OS.Linux, ProcessorOf(ElfMachine, machine))]);
    }

    private static Image ReadMachO(byte[] bytes)
    {
        // A file for one processor becomes a single part at offset 0, so both layouts share the
        // loop below.
        List<(uint Cpu, int Offset)> parts = [];
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes) == FatMagic)
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
            for (var index = 0; index < count; index++)
            {
                // Entries of 20 bytes follow an 8-byte header, so the second starts at 28. Each
                // has the processor at 0 and the part's offset at 8.
                var entry = bytes.AsSpan(8 + 20 * index);
                parts.Add(
                    (BinaryPrimitives.ReadUInt32BigEndian(entry), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]))
                );
            }
        }
        else
            parts.Add((BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)), 0));

        List<Platform> slices = [],
            signed = [];
        foreach (var (cpu, offset) in parts)
        {
            // The slice runs to the end of the file, not of the part; offsets inside it count from
            // the part's own header.
            var header = bytes.AsSpan(offset);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != MachOMagic64)
                throw new InvalidDataException("A 32-bit or big-endian Mach-O image.");
            var slice = new Platform(OS.MacOS, ProcessorOf(MachOCpu, cpu));
            slices.Add(slice);
            // Only the presence of the command is noted; the signature itself is not verified.
            if (LoadCommands(header).Contains(CodeSignatureCommand))
                signed.Add(slice);
        }
        return new("Mach-O", slices, signed);
    }

    private static List<uint> LoadCommands(ReadOnlySpan<byte> header)
    {
        const int HeaderSize = 32;
        var count = BinaryPrimitives.ReadUInt32LittleEndian(header[16..]);
        List<uint> commands = [];
        // Each command starts with its type and then its whole size, which leads to the next: one
        // of 72 bytes at 32 is followed by one at 104.
        for (var (index, offset) = (0, HeaderSize); index < count; index++)
        {
            commands.Add(BinaryPrimitives.ReadUInt32LittleEndian(header[offset..]));
            offset += (int)BinaryPrimitives.ReadUInt32LittleEndian(header[(offset + 4)..]);
        }
        return commands;
    }

    /// <summary>
    /// Looks a table up backwards, from number to processor. An unlisted number throws instead of
    /// yielding null, which would mean any processor.
    /// </summary>
    private static Processor ProcessorOf<T>(Dictionary<Processor, T> numbers, T number)
        where T : struct
    {
        foreach (var (processor, its) in numbers)
            if (its.Equals(number))
                return processor;
        throw new InvalidDataException($"An image for an unknown processor, 0x{number:X}.");
    }
}
