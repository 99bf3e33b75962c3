using System.Net;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// Counts the open connections of one listener, in all and per peer address, and admits a new one
/// only while both counts are under their caps. IPv4 peers seen through an IPv6 socket count as
/// their IPv4 address.
/// </summary>
internal sealed class ConnectionGate(int maxTotal, int maxPerAddress)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byAddress = [];
    private int _total;

    public int MaxTotal { get; } = maxTotal;

    public int MaxPerAddress { get; } = maxPerAddress;

    public int Total
    {
        get
        {
            lock (_lock)
            {
                return _total;
            }
        }
    }

    public bool TryEnter(IPAddress address)
    {
        address = Normal(address);
        lock (_lock)
        {
            var held = _byAddress.GetValueOrDefault(address);
            if (_total >= MaxTotal || held >= MaxPerAddress)
            {
                return false;
            }

            _byAddress[address] = held + 1;
            _total++;
            return true;
        }
    }

    public void Leave(IPAddress address)
    {
        address = Normal(address);
        lock (_lock)
        {
            if (!_byAddress.TryGetValue(address, out var held))
            {
                return;
            }

            if (held <= 1)
            {
                _byAddress.Remove(address);
            }
            else
            {
                _byAddress[address] = held - 1;
            }

            _total--;
        }
    }

    private static IPAddress Normal(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
