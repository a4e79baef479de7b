/*
 * Keeps the total and the per-address counts in step by changing both under one lock. Each
 * TryEnter that returned true must be paired with one Leave for the same address; a refused one
 * changes nothing and must not be.
 */
namespace Zorvan.Server.Connections;

/// <summary>Counts open connections in total and per client address, and admits a new one only under both caps.</summary>
public sealed class ConnectionGate(int maxTotal, int maxPerAddress)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> perAddress = new(StringComparer.Ordinal);
    private int total;

    public int MaxTotal => maxTotal;

    public int Open
    {
        get { lock (gate) return total; }
    }

    public bool TryEnter(string address)
    {
        lock (gate)
        {
            var held = perAddress.GetValueOrDefault(address);
            if (total >= maxTotal || held >= maxPerAddress)
                return false;
            perAddress[address] = held + 1;
            total++;
            return true;
        }
    }

    public void Leave(string address)
    {
        lock (gate)
        {
            total--;
            // The last connection removes the entry, so the dictionary holds only addresses with
            // open connections.
            if (perAddress[address] == 1)
                perAddress.Remove(address);
            else
                perAddress[address]--;
        }
    }
}
