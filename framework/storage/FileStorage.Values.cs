/*
 * Converts text, ints, floats and bools to bytes and passes them to SaveBytes and ReadBytes, which
 * do the storing. Each reader first sets its out value to null, zero or false, and returns false
 * when ReadBytes fails or yields too few bytes. No type is recorded, so a file must be read as the
 * type it was saved as: the int 256 is stored as 00 01 00 00, which ReadBool would report as
 * false.
 */
using System.Buffers.Binary;
using System.Text;

namespace Oskaro.Storage;

/// <summary>
/// Text as UTF-8 without a byte-order mark; numbers as their raw little-endian bytes: an int as 4 bytes,
/// a float as 4 bytes (IEEE 754 single), a bool as 1 byte (1 or 0; any non-zero byte reads as true).
/// </summary>
public static partial class FileStorage
{
    /// <summary>
    /// Built without throwing on invalid input, so malformed bytes decode to replacement characters
    /// instead of failing the read.
    /// </summary>
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Null text is stored as zero bytes, the same as empty text, so the two cannot be told apart
    /// later.
    /// </summary>
    public static bool SaveString(string filename, string text, StorageType storageType = StorageType.Persistent, bool overrideExisting = true) =>
        SaveBytes(filename, Utf8NoBom.GetBytes(text ?? ""), storageType, overrideExisting);

    public static bool ReadString(string filename, out string? text, StorageType storageType = StorageType.Persistent)
    {
        text = null;
        if (!ReadBytes(filename, out var bytes, storageType)) return false;
        text = Utf8NoBom.GetString(bytes!);
        return true;
    }

    public static bool SaveInt(string filename, int value, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        var bytes = new byte[4];
        // The byte order is fixed rather than the machine's, so files move between platforms; 258
        // becomes 02 01 00 00.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return SaveBytes(filename, bytes, storageType, overrideExisting);
    }

    public static bool ReadInt(string filename, out int value, StorageType storageType = StorageType.Persistent)
    {
        value = 0;
        // The length test must precede the conversion, which throws on fewer than four bytes.
        // Bytes past the fourth are ignored.
        if (!ReadBytes(filename, out var bytes, storageType) || bytes!.Length < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        return true;
    }

    public static bool SaveFloat(string filename, float value, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        var bytes = new byte[4];
        // Writes the exact bit pattern, so no precision is lost; 1.0 becomes 00 00 80 3F.
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return SaveBytes(filename, bytes, storageType, overrideExisting);
    }

    public static bool ReadFloat(string filename, out float value, StorageType storageType = StorageType.Persistent)
    {
        value = 0f;
        if (!ReadBytes(filename, out var bytes, storageType) || bytes!.Length < 4) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(bytes);
        return true;
    }

    public static bool SaveBool(string filename, bool value, StorageType storageType = StorageType.Persistent, bool overrideExisting = true) =>
        SaveBytes(filename, new[] { value ? (byte)1 : (byte)0 }, storageType, overrideExisting);

    public static bool ReadBool(string filename, out bool value, StorageType storageType = StorageType.Persistent)
    {
        value = false;
        // An empty file gives a false return, which separates it from a stored false, where the
        // method returns true.
        if (!ReadBytes(filename, out var bytes, storageType) || bytes!.Length < 1) return false;
        value = bytes[0] != 0;
        return true;
    }
}
