namespace Zorvan.Server.Storage.Journal;

/// <summary>How one kind of entry is written to a journal and read back.</summary>
public interface IJournalCodec<T>
{
    /// <summary>Raised when the entry's journaled fields change; an unknown version stops the start instead of being misread.</summary>
    byte Version { get; }

    void Write(BinaryWriter writer, T entry);

    T Read(BinaryReader reader);
}
