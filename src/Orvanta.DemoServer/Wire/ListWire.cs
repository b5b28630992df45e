namespace Orvanta.DemoServer.Wire;

/// <summary>An answer that carries one list under <c>entity</c> (<c>Managers</c>, <c>SearchData</c>, <c>ExtratoDireto</c>).</summary>
public sealed class ListWire<T>
{
    public bool response { get; set; } = true;
    public List<T> entity { get; set; } = [];
}
