using System.Buffers.Text;
using Zorvan.Server.Scores.Validation;

namespace Zorvan.Server.Verification.Api;

/// <summary>
/// The run a score post brings with a new best: "recording" (the run's recording, base64url without padding) and
/// "coins" (the coins the run took), after the post's other fields. A post without them claims nothing new.
/// </summary>
public sealed record PostedRun(byte[] Recording, long Coins)
{
    public const string RecordingField = "recording";
    public const string CoinsField = "coins";

    /// <summary>The run, or null when the post has no recording; a bad field fails <paramref name="fields"/>.</summary>
    public static PostedRun? Read(FormFields fields, IFormCollection form, int maxRecordingBytes)
    {
        if (!fields.IsValid || !form.ContainsKey(RecordingField))
            return null;
        var text = fields.Text(RecordingField, EncodedLength(maxRecordingBytes));
        var coins = fields.Number(CoinsField, int.MaxValue);
        if (!fields.IsValid)
            return null;
        if (text.Length == 0 || !Base64Url.IsValid(text, out var length))
            return fields.Fail<PostedRun?>($"field '{RecordingField}' must be base64url", null);
        var recording = new byte[length];
        Base64Url.DecodeFromChars(text, recording);
        return new PostedRun(recording, coins);
    }

    /// <summary>The base64url length of <paramref name="bytes"/> bytes.</summary>
    public static int EncodedLength(int bytes) => (bytes * 4 + 2) / 3;
}
