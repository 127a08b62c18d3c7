using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;

namespace TidyRooms.Desktop.Storage;

/// <summary>
/// A 64-bit checksum of the game's own files (the kept art), made in managed code: it finds bytes changed by a bad
/// disk or a cut-off write, which is all such a file needs, and loads no cryptography library into the process (that
/// one is 3.4 MiB resident). It is no defence against someone making a file on purpose, and none is needed: the
/// files are the player's own cache, and what is read from them is checked by its reader as well.
/// </summary>
public static class Checksum64
{
    const ulong Prime1 = 0x9E3779B185EBCA87UL;
    const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    const ulong Prime3 = 0x165667B19E3779F9UL;

    /// <summary>Bytes taken in one step: four lanes of eight, each mixed on its own so the processor runs them side by side.</summary>
    const int Block = 32;

    /// <summary>The checksum of <paramref name="bytes"/>.</summary>
    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var lanes = Lanes.Start;
        var whole = bytes.Length / Block * Block;
        lanes.Take(bytes[..whole]);
        return lanes.Finish(bytes[whole..], bytes.Length);
    }

    /// <summary>The checksum of what is left in <paramref name="stream"/>, read to its end.</summary>
    public static ulong Of(Stream stream)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            var lanes = Lanes.Start;
            long length = 0;
            while (true)
            {
                var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
                length += read;
                if (read < buffer.Length)
                {
                    var whole = read / Block * Block;
                    lanes.Take(buffer.AsSpan(0, whole));
                    return lanes.Finish(buffer.AsSpan(whole, read - whole), length);
                }
                lanes.Take(buffer); // the buffer's length is whole blocks, so the lanes go on where they were
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    struct Lanes
    {
        ulong _a, _b, _c, _d;

        public static Lanes Start => new() { _a = Prime1, _b = Prime2, _c = Prime3, _d = Prime1 ^ Prime2 };

        /// <summary>Takes whole blocks.</summary>
        public void Take(ReadOnlySpan<byte> blocks)
        {
            for (var at = 0; at < blocks.Length; at += Block)
            {
                _a = Mix(_a, BinaryPrimitives.ReadUInt64LittleEndian(blocks[at..]));
                _b = Mix(_b, BinaryPrimitives.ReadUInt64LittleEndian(blocks[(at + 8)..]));
                _c = Mix(_c, BinaryPrimitives.ReadUInt64LittleEndian(blocks[(at + 16)..]));
                _d = Mix(_d, BinaryPrimitives.ReadUInt64LittleEndian(blocks[(at + 24)..]));
            }
        }

        /// <summary>Joins the lanes, takes the last bytes (less than a block) and the whole length.</summary>
        public readonly ulong Finish(ReadOnlySpan<byte> tail, long length)
        {
            var sum = BitOperations.RotateLeft(_a, 1) + BitOperations.RotateLeft(_b, 7) + BitOperations.RotateLeft(_c, 12) + BitOperations.RotateLeft(_d, 18);
            var at = 0;
            for (; at + 8 <= tail.Length; at += 8)
            {
                sum = Mix(sum, BinaryPrimitives.ReadUInt64LittleEndian(tail[at..]));
            }
            for (; at < tail.Length; at++)
            {
                sum = Mix(sum, tail[at]);
            }
            return Settle(sum ^ (ulong)length);
        }
    }

    static ulong Mix(ulong lane, ulong value) => BitOperations.RotateLeft(lane + value * Prime2, 31) * Prime1;

    /// <summary>Spreads every bit of the sum over the whole result, so that one changed bit changes about half of them.</summary>
    static ulong Settle(ulong h)
    {
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        h *= Prime3;
        h ^= h >> 32;
        return h;
    }
}
