using Zorvan.Server.Storage.Journal;

namespace Zorvan.Server.Scores.Storage.Journal;

/// <summary>The score posts' journal beside the score file ("scores.db-posts.000001"): a post is durable once in it.</summary>
public sealed class PostJournal(string storePath) : SyncedJournal<ScorePost>(storePath, "posts", new ScorePostCodec())
{
    /// <summary>The fields a post brings to the player's row; race counts and the request id are not kept.</summary>
    private sealed class ScorePostCodec : IJournalCodec<ScorePost>
    {
        public byte Version => 1;

        public void Write(BinaryWriter writer, ScorePost entry)
        {
            writer.Write(entry.IdUser);
            writer.Write(entry.Name);
            writer.Write(entry.Avatar);
            writer.Write(entry.Country);
            writer.Write(entry.Score);
        }

        public ScorePost Read(BinaryReader reader) =>
            new(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadInt64(), 0, 0, 0, "");
    }
}
