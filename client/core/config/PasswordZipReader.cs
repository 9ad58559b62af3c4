using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Veltrane.Client.Core;

/// <summary>Reads the files of a zip archive whose entries may be encrypted with the format's traditional password cipher.</summary>
/// <remarks>
/// The runtime's reader knows no cipher, so this one walks the central directory itself. It reads stored and
/// deflated entries; an entry under the stronger ciphers, or an archive split into parts, fails.
/// </remarks>
internal sealed class PasswordZipReader(Stream archive, string password)
{
    private const uint EndSignature = 0x06054b50;
    private const uint CentralSignature = 0x02014b50;
    private const uint LocalSignature = 0x04034b50;
    private const int EndSize = 22;
    private const int CentralSize = 46;
    private const int LocalSize = 30;
    private const int CipherHeaderSize = 12;
    private const ushort Encrypted = 1;
    private const ushort SizesFollowData = 1 << 3;
    private const ushort StrongEncryption = 1 << 6;
    private const ushort Utf8Names = 1 << 11;
    private const ushort Stored = 0;
    private const ushort Deflated = 8;

    /// <summary>One file or folder of the archive, as its central directory describes it.</summary>
    public sealed record Entry(
        string FullName,
        ushort Flags,
        ushort Method,
        ushort Time,
        uint Crc32,
        uint Size,
        uint Offset
    )
    {
        public bool IsFolder => FullName.EndsWith('/') || FullName.EndsWith('\\');
    }

    /// <exception cref="InvalidDataException">The archive is malformed.</exception>
    public List<Entry> ReadEntries()
    {
        var end = FindEnd();
        var (count, offset) = (
            BinaryPrimitives.ReadUInt16LittleEndian(end[10..]),
            BinaryPrimitives.ReadUInt32LittleEndian(end[16..])
        );
        archive.Position = offset;
        var entries = new List<Entry>(count);
        var fixedPart = new byte[CentralSize];
        for (var i = 0; i < count; i++)
        {
            archive.ReadExactly(fixedPart);
            var header = fixedPart.AsSpan();
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != CentralSignature)
                throw new InvalidDataException("The archive's directory is damaged");
            var flags = BinaryPrimitives.ReadUInt16LittleEndian(header[8..]);
            var name = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header[28..])];
            archive.ReadExactly(name);
            entries.Add(
                new(
                    ((flags & Utf8Names) != 0 ? Encoding.UTF8 : Encoding.Latin1).GetString(name),
                    flags,
                    BinaryPrimitives.ReadUInt16LittleEndian(header[10..]),
                    BinaryPrimitives.ReadUInt16LittleEndian(header[12..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(header[16..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(header[20..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(header[42..])
                )
            );
            archive.Seek(
                BinaryPrimitives.ReadUInt16LittleEndian(header[30..])
                    + BinaryPrimitives.ReadUInt16LittleEndian(header[32..]),
                SeekOrigin.Current
            );
        }
        return entries;
    }

    /// <summary>The entry's data, decrypted and inflated.</summary>
    /// <exception cref="InvalidDataException">The password is wrong, or the entry is damaged or of a kind not read.</exception>
    public Stream Open(Entry entry)
    {
        if ((entry.Flags & StrongEncryption) != 0 || entry.Method is not (Stored or Deflated))
            throw new InvalidDataException(
                $"The archive's file {entry.FullName} is packed in a way that cannot be read"
            );

        archive.Position = entry.Offset;
        var local = new byte[LocalSize];
        archive.ReadExactly(local);
        if (BinaryPrimitives.ReadUInt32LittleEndian(local) != LocalSignature)
            throw new InvalidDataException($"The archive's file {entry.FullName} is damaged");
        archive.Seek(
            BinaryPrimitives.ReadUInt16LittleEndian(local.AsSpan(26))
                + BinaryPrimitives.ReadUInt16LittleEndian(local.AsSpan(28)),
            SeekOrigin.Current
        );

        var data = new byte[entry.Size];
        archive.ReadExactly(data);
        var body = new MemoryStream(data);
        if ((entry.Flags & Encrypted) != 0)
            body = new MemoryStream(Decrypt(entry, data));
        return entry.Method == Deflated ? new DeflateStream(body, CompressionMode.Decompress) : body;
    }

    private byte[] Decrypt(Entry entry, byte[] data)
    {
        if (data.Length < CipherHeaderSize)
            throw new InvalidDataException($"The archive's file {entry.FullName} is damaged");

        var cipher = new ZipCipher(Encoding.UTF8.GetBytes(password));
        cipher.Decrypt(data);

        // The header's last byte repeats the checksum's high byte, or the time's when the sizes follow the data.
        var check = (entry.Flags & SizesFollowData) != 0 ? (byte)(entry.Time >> 8) : (byte)(entry.Crc32 >> 24);
        return data[CipherHeaderSize - 1] == check
            ? data[CipherHeaderSize..]
            : throw new InvalidDataException($"The password does not open the archive's file {entry.FullName}");
    }

    private ReadOnlySpan<byte> FindEnd()
    {
        // The record sits at the end, behind a comment of at most 65535 bytes.
        var tail = new byte[(int)Math.Min(archive.Length, EndSize + ushort.MaxValue)];
        archive.Position = archive.Length - tail.Length;
        archive.ReadExactly(tail);
        for (var at = tail.Length - EndSize; at >= 0; at--)
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(at)) == EndSignature)
                return tail.AsSpan(at, EndSize);
        throw new InvalidDataException("The file is not a zip archive");
    }

    /// <summary>The traditional cipher: three keys stirred by every plain byte.</summary>
    private struct ZipCipher
    {
        private uint _key0 = 0x12345678;
        private uint _key1 = 0x23456789;
        private uint _key2 = 0x34567890;

        public ZipCipher(ReadOnlySpan<byte> password)
        {
            foreach (var value in password)
                Update(value);
        }

        public void Decrypt(Span<byte> data)
        {
            for (var i = 0; i < data.Length; i++)
            {
                var mask = (_key2 | 2) & 0xFFFF;
                data[i] ^= (byte)(mask * (mask ^ 1) >> 8);
                Update(data[i]);
            }
        }

        private void Update(byte plain)
        {
            _key0 = Engine.Assets.Crc32.Step(_key0, plain);
            _key1 = unchecked((_key1 + (byte)_key0) * 134775813 + 1);
            _key2 = Engine.Assets.Crc32.Step(_key2, (byte)(_key1 >> 24));
        }
    }
}
