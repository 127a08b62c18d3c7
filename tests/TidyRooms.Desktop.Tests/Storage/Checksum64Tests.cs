using TidyRooms.Desktop.Storage;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// The kept files' checksum: read from a stream (in chunks) it is the checksum of the same bytes in memory, whatever
/// their length against the chunks and the four lanes, and one flipped bit, at the start, the middle or the end, or a zero byte more, changes it.
/// </summary>
public sealed class Checksum64Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(39)]
    [InlineData(65_535)]
    [InlineData(65_536)]
    [InlineData(65_569)]
    [InlineData(200_003)]
    public void A_stream_and_its_bytes_have_one_checksum_and_a_flipped_bit_or_a_byte_more_changes_it(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        var sum = Checksum64.Of(bytes);

        Assert.Equal(sum, Checksum64.Of(new MemoryStream(bytes)));
        Assert.NotEqual(sum, Checksum64.Of([.. bytes, 0])); // a zero byte more
        foreach (var at in new[] { 0, length / 2, length - 1 }.Where(a => a >= 0 && a < length).Distinct())
        {
            foreach (var bit in new[] { 0, 7 })
            {
                bytes[at] ^= (byte)(1 << bit);
                Assert.NotEqual(sum, Checksum64.Of(bytes));
                Assert.NotEqual(sum, Checksum64.Of(new MemoryStream(bytes)));
                bytes[at] ^= (byte)(1 << bit);
            }
        }
    }
}
