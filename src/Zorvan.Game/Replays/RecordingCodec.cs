/*
 * Turns a run recording into bytes on a stream and back again. The body carries no field names, so
 * a value is known only by its position: Write and Read must go through the same fields in the
 * same order, and so must each pair of helpers below them. Read checks the header, unpacks the
 * whole body into memory, then passes one reader from helper to helper, each taking up where the
 * last stopped. The recording is built only once the body is used up. The format byte from the
 * header goes down to ReadEvent, where the layouts of the two formats part.
 */
using System.IO.Compression;
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using Zorvan.Engine.Web;

namespace Zorvan.Game.Replays;

/// <summary>
/// The stored form of a <see cref="RunRecording"/>: the magic "ZVRR", a format byte, then the body compressed with
/// Brotli. In the body the window's frame times are zigzag varint deltas of whole microseconds and events carry the frame delta from
/// the previous event, so a steady run costs about a byte a frame before compression. Reading is bounded (size,
/// counts, lengths): a recording comes from a client that may not be honest.
/// </summary>
internal static class RecordingCodec
{
    /// <summary>
    /// Four bytes, written before the compression starts, so a foreign stream is refused without
    /// unpacking anything.
    /// </summary>
    private static ReadOnlySpan<byte> Magic => "ZVRR"u8;
    /// <summary>Format 2 tells for each answer whether its request came before the menu's reset and for each click its
    /// step of the frame, and holds rewarded videos' outcomes; format 1 (rules
    /// version 1) is still read, so that a server names such a recording unverifiable rather than damaged.</summary>
    private const byte formatVersion = 2, firstFormatVersion = 1;
    /// <summary>The most a body may hold once decompressed.</summary>
    private const int maxBodyBytes = 16 << 20;
    /// <summary>Four hours of frames at 60 per second.</summary>
    private const int maxFrames = 4 * 3600 * 60;
    /// <summary>
    /// This cap and the three counts and lengths around it go to the reader with each count or
    /// length. Read sizes its arrays from the counts before it has seen a single item, so the caps
    /// also bound what a short body can make it allocate.
    /// </summary>
    private const int maxEvents = 4_000_000;
    private const int maxProfileValues = 10_000;
    private const int maxAnswers = 1_000;
    private const int maxTextBytes = 1 << 20;
    /// <summary>
    /// The cap for one answer's body; all the answers together still have to fit in maxBodyBytes.
    /// </summary>
    private const int maxAnswerBytes = 4 << 20;
    /// <summary>A frame longer than this is no frame the game runs (it cuts hitches to a third of a second).</summary>
    private const float maxFrameSeconds = 10f;
    /// <summary>
    /// The same limit as maxFrameSeconds in microseconds (10 s × 1,000,000), so change both
    /// together. It is tested on the running sum, before that is narrowed to an int.
    /// </summary>
    private const int maxFrameMicroseconds = 10_000_000;

    /// <summary>
    /// Writes from the stream's current position and leaves the stream open for the caller. The
    /// events must be in frame order, and an event of kind answer must have its Answer set.
    /// </summary>
    public static void Write(RunRecording recording, Stream stream)
    {
        stream.Write(Magic);
        stream.WriteByte(formatVersion);
        // The using declarations are disposed in reverse order: the buffer flushes into the Brotli
        // stream, which then writes its final block. The body is complete only when this method
        // has returned.
        using var compressed = new BrotliStream(stream, CompressionLevel.SmallestSize, leaveOpen: true);
        using var buffered = new BufferedStream(compressed, 1 << 16);
        var w = new VarintWriter(buffered);
        w.Signed(recording.RulesVersion);
        w.Text(recording.GameVersion);
        WriteRandom(w, recording.StartRandom);
        WriteRandom(w, recording.MenuRandom);
        w.Float(recording.MenuPhysicsCarry);
        w.Float(recording.PhysicsCarry);
        w.Double(recording.SecondsToSpeedStep);
        w.Signed(recording.StartedUtc.Ticks);
        // Only whole minutes are kept: an offset of +05:30 is stored as 330.
        w.Signed((long)recording.UtcOffset.TotalMinutes);
        w.Text(recording.DeviceId);
        w.Text(recording.SystemLanguage);
        w.Text(recording.ServiceBase);
        w.Flag(recording.OnlineRace);
        w.Unsigned((ulong)recording.Profile.Count);
        foreach (var value in recording.Profile)
        {
            w.Text(value.Key);
            // The flag tells Read which of the two shapes follows, a signed number or a text.
            w.Flag(value.IsNumber);
            if (value.IsNumber)
                w.Signed(value.Number);
            else
                w.Text(value.Text!);
        }
        WriteAnswers(w, recording.EarlierAnswers);
        w.Unsigned((ulong)recording.FrameSeconds.Count);
        var previous = 0L;
        foreach (var frame in recording.FrameSeconds)
        {
            // A whole number of microseconds (the window's frames) as the zigzag delta from the last such frame,
            // shifted left with a clear low bit; any other time (a host's fixed 1/60 s) as 1 and its exact bits.
            if (FrameClock.IsWhole(frame))
            {
                var micros = FrameClock.ToMicroseconds(frame);
                var delta = micros - previous;
                // For example, a first frame of 16667 µs has delta 16667, zigzag 33334, and is
                // stored as 66668. A next frame of 16666 µs has delta -1, zigzag 1, and is stored
                // as 2. An unchanged frame time is stored as 0.
                w.Unsigned((ulong)((delta << 1) ^ (delta >> 63)) << 1);
                previous = micros;
            }
            else
            {
                // The low bit is set here and clear in each whole-microsecond value, so the two
                // cannot be confused. The previous value stays as it was, and Read leaves its own
                // alone in the same case.
                w.Unsigned(1);
                w.Float(frame);
            }
        }
        w.Unsigned((ulong)recording.Events.Count);
        var lastFrame = 0;
        foreach (var e in recording.Events)
        {
            // Events in frames 0, 0 and 5 are stored as 0, 0 and 5: several events may share a
            // frame. The difference is written unsigned, so an event earlier than the one before
            // it would wrap to a huge number.
            w.Unsigned((ulong)(e.Frame - lastFrame));
            lastFrame = e.Frame;
            WriteEvent(w, e);
        }
        // The claimed outcome is optional; the flag is written either way, so that Read knows
        // whether seven more values follow.
        w.Flag(recording.Claimed is not null);
        if (recording.Claimed is { } claimed)
        {
            w.Float(claimed.Score);
            w.Signed(claimed.Coins);
            w.Signed(claimed.SaveMes);
            w.Signed(claimed.MysteryBoxes);
            w.Text(claimed.EndState);
            w.Signed(claimed.Frames);
            w.Unsigned(claimed.Trail);
        }
    }

    /// <summary>
    /// Reads what Write stored, from the stream's current position, and leaves the stream open. A
    /// check that fails here throws InvalidDataException with a message naming the part at fault;
    /// no partly filled recording is returned.
    /// </summary>
    public static RunRecording Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[5];
        // Without throwOnEndOfStream a stream of fewer than five bytes gives a short count rather
        // than an EndOfStreamException, so it gets the same message as a wrong magic.
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header[..4].SequenceEqual(Magic))
            throw new InvalidDataException("this is not a run recording");
        var format = header[4];
        if (format is not (formatVersion or firstFormatVersion))
            throw new InvalidDataException($"the recording's format {format} is not one this game reads");
        var r = new VarintReader(Decompress(stream));
        var rulesVersion = r.Int("rules version");
        var gameVersion = r.Text(256, "game version");
        var startRandom = ReadRandom(r);
        var menuRandom = ReadRandom(r);
        var menuCarry = r.Float();
        var carry = r.Float();
        var toSpeedStep = r.Double();
        var ticks = r.Long();
        // Checked here because the DateTime constructor at the end would throw an
        // ArgumentOutOfRangeException instead.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            throw new InvalidDataException("the recording's start time is out of range");
        var offsetMinutes = r.Int("time zone");
        if (Math.Abs(offsetMinutes) > 18 * 60)
            throw new InvalidDataException("the recording's time zone is out of range");
        var deviceId = r.Text(256, "device id");
        var language = r.Text(256, "language");
        var serviceBase = r.Text(2048, "service address");
        var onlineRace = r.Flag();
        var profile = new ProfileValue[r.Count(maxProfileValues, "saved values")];
        for (var i = 0; i < profile.Length; i++)
        {
            var key = r.Text(1024, "saved key");
            profile[i] = r.Flag() ? new ProfileValue(key, null, r.Int("saved number")) : new ProfileValue(key, r.Text(maxTextBytes, "saved value"), 0);
        }
        var answers = ReadAnswers(r);
        var frames = new float[r.Count(maxFrames, "frames")];
        var previous = 0L;
        for (var i = 0; i < frames.Length; i++)
        {
            var tagged = r.Unsigned();
            // An odd value must be exactly 1, the mark for a frame time stored as its exact bits;
            // 3, for instance, is refused.
            if ((tagged & 1) != 0)
            {
                frames[i] = tagged == 1 ? r.Float() : throw new InvalidDataException("a frame time in the recording is out of shape");
            }
            else
            {
                var zigzag = tagged >> 1;
                // Undoes the zigzag: 66668 gives zigzag 33334 and delta 16667, so previous becomes
                // 16667; then 2 gives zigzag 1 and delta 0 ^ -1 = -1, so previous becomes 16666.
                previous += (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
                if (previous < 0 || previous > maxFrameMicroseconds)
                    throw new InvalidDataException("a frame time in the recording is out of range");
                frames[i] = FrameClock.ToSeconds((int)previous);
            }
            // Frames stored as exact bits skip the microsecond check above, so their range is
            // tested here.
            if (frames[i] is < 0f or > maxFrameSeconds)
                throw new InvalidDataException("a frame time in the recording is out of range");
        }
        var events = new RunEvent[r.Count(maxEvents, "events")];
        var frame = 0L;
        for (var i = 0; i < events.Length; i++)
        {
            frame += (long)r.Unsigned();
            // A frame equal to the count is allowed, for events noted after the last frame: with
            // 600 frames, 600 passes and 601 does not.
            if (frame > frames.Length)
                throw new InvalidDataException("an event in the recording lies beyond its last frame");
            events[i] = ReadEvent(r, (int)frame, format);
        }
        RunOutcome? claimed = null;
        // C# evaluates arguments from left to right, so the order of the parameters here is also
        // the order in which the values are read. It has to match Write.
        if (r.Flag())
            claimed = new RunOutcome(r.Float(), r.Int("coins"), r.Int("save-mes"), r.Int("mystery boxes"), r.Text(64, "end state"), r.Int("frames"), r.Unsigned());
        // Bytes left over mean that the fields read do not line up with what was written, even if
        // each of them passed its own check.
        if (!r.AtEnd)
            throw new InvalidDataException("the recording goes on after its end");
        return new RunRecording
        {
            RulesVersion = rulesVersion, GameVersion = gameVersion, StartRandom = startRandom, MenuRandom = menuRandom,
            MenuPhysicsCarry = menuCarry, PhysicsCarry = carry, SecondsToSpeedStep = toSpeedStep,
            StartedUtc = new DateTime(ticks, DateTimeKind.Utc), UtcOffset = TimeSpan.FromMinutes(offsetMinutes),
            DeviceId = deviceId, SystemLanguage = language, ServiceBase = serviceBase, OnlineRace = onlineRace,
            Profile = profile, EarlierAnswers = answers, FrameSeconds = frames, Events = events, Claimed = claimed,
        };
    }

    /// <summary>
    /// Unpacks the rest of the stream in pieces of up to 64 KB, since the unpacked size is not
    /// known beforehand and a small input can grow very large.
    /// </summary>
    private static byte[] Decompress(Stream stream)
    {
        using var decompressed = new BrotliStream(stream, CompressionMode.Decompress, leaveOpen: true);
        using var body = new MemoryStream();
        var chunk = new byte[1 << 16];
        try
        {
            int read;
            while ((read = decompressed.Read(chunk)) > 0)
            {
                // Tested before the piece is added, so the body held never passes the limit.
                if (body.Length + read > maxBodyBytes)
                    throw new InvalidDataException($"the recording unpacks to more than {maxBodyBytes >> 20} MB");
                body.Write(chunk, 0, read);
            }
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            // Gives damaged data the same exception type as the other refusals. The size error
            // thrown in the loop is not an IOException or InvalidOperationException, so the filter
            // lets it through unchanged.
            throw new InvalidDataException("the recording's compressed body is damaged", error);
        }
        return body.ToArray();
    }

    /// <summary>
    /// Writes the kind, then only the fields that kind uses; the frame was already written by
    /// Write. A new kind needs a case here and an arm in ReadEvent, or its fields are lost and
    /// ReadEvent refuses the recording.
    /// </summary>
    private static void WriteEvent(VarintWriter w, RunEvent e)
    {
        w.Unsigned((byte)e.Kind);
        switch (e.Kind)
        {
            case RunEventKind.input:
                var input = e.Input;
                w.Float(input.ScreenSize.X); w.Float(input.ScreenSize.Y);
                w.Float(input.Pointer.X); w.Float(input.Pointer.Y);
                // Three flags in one value: a held pointer with a gamepad connected is 1 + 4 = 5.
                // ReadInput therefore accepts at most 7.
                w.Unsigned((input.PointerHeld ? 1u : 0u) | (input.PointerTapped ? 2u : 0u) | (input.GamepadConnected ? 4u : 0u));
                w.Unsigned(input.KeysHeld); w.Unsigned(input.KeysTapped); w.Unsigned(input.ButtonsHeld);
                w.Float(input.Stick.X); w.Float(input.Stick.Y);
                break;
            case RunEventKind.play:
                w.Unsigned((byte)e.Step);
                w.Signed(e.Code);
                break;
            case RunEventKind.command:
                w.Signed(e.Code);
                w.Flag(e.Flag);
                break;
            case RunEventKind.click:
                w.Unsigned((byte)e.Step);
                w.Text(e.Text);
                break;
            case RunEventKind.answer:
                WriteAnswer(w, e.Answer!);
                w.Flag(e.Flag);
                break;
            case RunEventKind.applicationPause:
                w.Flag(e.Flag);
                break;
            case RunEventKind.reward:
                w.Unsigned((byte)e.Step);
                w.Flag(e.Flag);
                break;
        }
    }

    /// <summary>
    /// Object initializers run in the order they are written, so swapping Step and Flag, say, would
    /// read the wrong bytes. In format 1 a click has no step, and an answer's flag is false without
    /// a read, because &amp;&amp; stops first. A reward event in format 1 falls through to the
    /// unknown kind.
    /// </summary>
    private static RunEvent ReadEvent(VarintReader r, int frame, byte format)
    {
        var kind = (RunEventKind)r.Count(byte.MaxValue, "event kind");
        return kind switch
        {
            RunEventKind.input => new RunEvent(frame, kind) { Input = ReadInput(r) },
            RunEventKind.play => new RunEvent(frame, kind) { Step = ReadStep(r), Code = r.Int("play") },
            RunEventKind.command => new RunEvent(frame, kind) { Code = ReadCommand(r), Flag = r.Flag() },
            RunEventKind.click when format == firstFormatVersion => new RunEvent(frame, kind) { Text = r.Text(4096, "button path") },
            RunEventKind.click => new RunEvent(frame, kind) { Step = ReadStep(r), Text = r.Text(4096, "button path") },
            RunEventKind.answer => new RunEvent(frame, kind) { Answer = ReadAnswer(r), Flag = format != firstFormatVersion && r.Flag() },
            RunEventKind.applicationPause => new RunEvent(frame, kind) { Flag = r.Flag() },
            RunEventKind.reward when format != firstFormatVersion => new RunEvent(frame, kind) { Step = ReadStep(r), Flag = r.Flag() },
            _ => throw new InvalidDataException($"the recording holds an event of unknown kind {(int)kind}"),
        };
    }

    /// <summary>
    /// Each value is read into a local first because the constructor takes them in another order:
    /// the gamepad flag is stored ahead of the keys but passed after the buttons.
    /// </summary>
    private static InputSnapshot ReadInput(VarintReader r)
    {
        var screen = new Vector2(r.Float(), r.Float());
        var pointer = new Vector2(r.Float(), r.Float());
        var flags = r.Count(7, "input flags");
        var keys = (uint)r.Count(int.MaxValue, "keys");
        var tapped = (uint)r.Count(int.MaxValue, "keys");
        var buttons = (uint)r.Count(int.MaxValue, "buttons");
        var stick = new Vector2(r.Float(), r.Float());
        return new InputSnapshot(screen, pointer, (flags & 1) != 0, (flags & 2) != 0, keys, tapped, buttons, (flags & 4) != 0, stick);
    }

    /// <summary>
    /// The cast accepts numbers that no step has, so IsDefined turns them away before a replay can
    /// meet one.
    /// </summary>
    private static FrameStep ReadStep(VarintReader r)
    {
        var step = (FrameStep)r.Count(byte.MaxValue, "frame step");
        return Enum.IsDefined(step) ? step : throw new InvalidDataException($"the recording names an unknown frame step {(int)step}");
    }

    /// <summary>
    /// Returns the number rather than the enum because an event keeps its command in the integer
    /// Code. For example, 4 is the hoverboard, while 5 is refused.
    /// </summary>
    private static int ReadCommand(VarintReader r)
    {
        var command = r.Int("command");
        return Enum.IsDefined((HeroCommand)command) ? command : throw new InvalidDataException($"the recording holds an unknown command {command}");
    }

    private static void WriteRandom(VarintWriter w, RandomState state)
    {
        w.Unsigned(state.S0); w.Unsigned(state.S1); w.Unsigned(state.S2); w.Unsigned(state.S3);
    }

    /// <summary>
    /// The four words must be read in the order S0 to S3, or the replay would draw other random
    /// numbers than the run did.
    /// </summary>
    private static RandomState ReadRandom(VarintReader r) =>
        new(r.Word(), r.Word(), r.Word(), r.Word());

    private static void WriteAnswers(VarintWriter w, IReadOnlyList<RecordedAnswer> answers)
    {
        w.Unsigned((ulong)answers.Count);
        foreach (var answer in answers)
            WriteAnswer(w, answer);
    }

    private static RecordedAnswer[] ReadAnswers(VarintReader r)
    {
        var answers = new RecordedAnswer[r.Count(maxAnswers, "answers")];
        for (var i = 0; i < answers.Length; i++)
            answers[i] = ReadAnswer(r);
        return answers;
    }

    /// <summary>
    /// Used both for the answers known before the run and for those that came as events, so a
    /// change to this layout alters both. A null error is stored as an empty text.
    /// </summary>
    private static void WriteAnswer(VarintWriter w, RecordedAnswer answer)
    {
        w.Unsigned((byte)answer.Kind);
        w.Text(answer.Path);
        w.Signed(answer.Status);
        w.Bytes(answer.Body);
        w.Text(answer.Error ?? "");
    }

    private static RecordedAnswer ReadAnswer(VarintReader r)
    {
        var kind = (WebRequestKind)r.Count(byte.MaxValue, "request kind");
        if (!Enum.IsDefined(kind))
            throw new InvalidDataException($"the recording names an unknown request kind {(int)kind}");
        var path = r.Text(4096, "request path");
        var status = r.Int("status");
        var body = r.Bytes(maxAnswerBytes, "answer bytes");
        var error = r.Text(4096, "request error");
        // The error counts only for status 0, when no answer came. With any other status the
        // stored text is dropped and Error is null again, as RecordedAnswer.Of makes it.
        return new RecordedAnswer(kind, path, status, body, status == 0 ? error : null);
    }
}
