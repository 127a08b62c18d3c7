using System.Buffers.Binary;
using System.Text;
using TidyRooms.Desktop.Storage;

namespace TidyRooms.Desktop.Rendering;

/// <summary>What a piece of art was made from: the asset's name, its size in bytes and a checksum of them (<see cref="Checksum64"/>).</summary>
public sealed record ArtSource(string Name, long Size, ulong Checksum)
{
    /// <summary>The source of an asset whose bytes are in <paramref name="bytes"/> (read to its end).</summary>
    public static ArtSource Of(string name, Stream bytes)
    {
        var length = bytes.CanSeek ? bytes.Length - bytes.Position : -1;
        var checksum = Checksum64.Of(bytes);
        return new ArtSource(name, length >= 0 ? length : bytes.Position, checksum);
    }

    public bool Matches(string name, long size, ulong checksum) => name == Name && size == Size && checksum == Checksum;
}

/// <summary>
/// The file a kept recording is stored in: a header that names what the recording was made from, then the recording
/// with its length and checksum, so that a file from another asset, a changed byte or a cut-off end is never drawn.
/// Layout (little-endian): "TRKA", version 2, the name's length (u16) and UTF-8 bytes, the asset's size (i64) and
/// checksum (u64), the recording's length (i64) and checksum (u64), the recording. Version 1 held SHA-256 checksums;
/// such a file is read as none of this game's and made again.
/// </summary>
static class KeptRecording
{
    static ReadOnlySpan<byte> Magic => "TRKA"u8;
    const byte Version = 2;
    const int ChecksumSize = sizeof(ulong);

    public static void Write(Stream file, ArtSource source, ReadOnlySpan<byte> recording)
    {
        var name = Encoding.UTF8.GetBytes(source.Name);
        var header = new byte[Magic.Length + 1 + 2 + name.Length + 8 + ChecksumSize + 8 + ChecksumSize];
        var at = 0;
        Magic.CopyTo(header);
        at += Magic.Length;
        header[at++] = Version;
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(at), (ushort)name.Length);
        at += 2;
        name.CopyTo(header.AsSpan(at));
        at += name.Length;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(at), source.Size);
        at += 8;
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(at), source.Checksum);
        at += ChecksumSize;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(at), recording.Length);
        at += 8;
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(at), Checksum64.Of(recording));
        file.Write(header);
        file.Write(recording);
    }

    /// <summary>Null when the file holds a whole recording of exactly this source (then in <paramref name="recording"/>); else what is wrong.</summary>
    public static string? Check(byte[] file, ArtSource source, out ReadOnlySpan<byte> recording)
    {
        recording = default;
        var span = file.AsSpan();
        if (span.Length < Magic.Length + 3 || !span[..Magic.Length].SequenceEqual(Magic) || span[Magic.Length] != Version)
        {
            return "not a kept recording of this game";
        }
        var at = Magic.Length + 1;
        var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(span[at..]);
        at += 2;
        if (span.Length < at + nameLength + 8 + ChecksumSize + 8 + ChecksumSize)
        {
            return "cut off";
        }
        var name = Encoding.UTF8.GetString(span.Slice(at, nameLength));
        at += nameLength;
        var size = BinaryPrimitives.ReadInt64LittleEndian(span[at..]);
        at += 8;
        var checksum = BinaryPrimitives.ReadUInt64LittleEndian(span[at..]);
        at += ChecksumSize;
        if (!source.Matches(name, size, checksum))
        {
            return name == source.Name ? "made from other bytes of it" : $"made from {name}";
        }
        var length = BinaryPrimitives.ReadInt64LittleEndian(span[at..]);
        at += 8;
        var recordedChecksum = BinaryPrimitives.ReadUInt64LittleEndian(span[at..]);
        at += ChecksumSize;
        if (length != span.Length - at)
        {
            return length > span.Length - at ? "cut off" : "longer than its recording";
        }
        if (Checksum64.Of(span[at..]) != recordedChecksum)
        {
            return "its bytes changed";
        }
        recording = span[at..];
        return null;
    }
}
