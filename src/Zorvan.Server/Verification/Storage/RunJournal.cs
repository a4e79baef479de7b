/*
 * Stores posted runs as binary records for the synced journal in the base class, which gets the
 * store's path, the "pending" suffix and the number of lanes. The nested codec turns a run into
 * fields without names, so Write and Read must go through them in the same order.
 */
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Storage.Journal;

namespace Zorvan.Server.Verification.Storage;

/// <summary>The posted runs' journal beside the run file ("runs.db-pending.000001"): a run is stored once in it.</summary>
public sealed class RunJournal(string storePath, int lanes) : SyncedJournal<RunCheck>(storePath, "pending", new RunCheckCodec(), lanes)
{
    private sealed class RunCheckCodec : IJournalCodec<RunCheck>
    {
        public byte Version => 1;

        public void Write(BinaryWriter writer, RunCheck entry)
        {
            writer.Write(entry.CheckId);
            writer.Write(entry.Post.IdUser);
            writer.Write(entry.Post.RequestId);
            writer.Write(entry.Post.Name);
            writer.Write(entry.Post.Avatar);
            writer.Write(entry.Post.Country);
            writer.Write(entry.Post.Score);
            writer.Write(entry.Coins);
            // The length goes first because BinaryWriter puts a byte array down without one, and
            // Read needs it to know where the recording ends.
            writer.Write(entry.Recording.Length);
            writer.Write(entry.Recording);
            writer.Write(entry.ReceivedAt.ToUnixTimeMilliseconds());
        }

        public RunCheck Read(BinaryReader reader)
        {
            var checkId = reader.ReadString();
            var (idUser, requestId) = (reader.ReadString(), reader.ReadString());
            // The request id is read earlier, as it comes second in the record but last here. The
            // three zeros fill figures the record does not hold.
            var post = new ScorePost(idUser, reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadInt64(), 0, 0, 0, requestId);
            var coins = reader.ReadInt64();
            var recording = reader.ReadBytes(reader.ReadInt32());
            return new RunCheck(checkId, post, coins, recording, DateTimeOffset.FromUnixTimeMilliseconds(reader.ReadInt64()));
        }
    }
}
