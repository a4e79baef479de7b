using System.Text.Json;

namespace Zorvan.Rooms.Client;

/// <summary>A remote call received from a player of the room; the receiver knows the types of its arguments.</summary>
public sealed class RemoteCall
{
    private readonly JsonElement[] arguments;

    internal RemoteCall(RoomPlayer? sender, string method, JsonElement[] arguments)
    {
        Sender = sender;
        Method = method;
        this.arguments = arguments;
    }

    /// <summary>The calling player; null when it left the room before the call was dispatched.</summary>
    public RoomPlayer? Sender { get; }

    public string Method { get; }

    public int ArgumentCount => arguments.Length;

    public string? GetString(int index) => arguments[index].GetString();

    /// <summary>A byte array argument (it travels as base64 text).</summary>
    public byte[] GetBytes(int index) => arguments[index].GetBytesFromBase64();

    public int GetInt32(int index) => arguments[index].GetInt32();

    public double GetDouble(int index) => arguments[index].GetDouble();

    public bool GetBoolean(int index) => arguments[index].GetBoolean();
}
