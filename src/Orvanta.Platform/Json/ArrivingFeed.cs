using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>Where a read of an <see cref="ArrivingBody"/> stands: the bytes its reader has been given so far.</summary>
internal sealed class ArrivingFeed(ArrivingBody body, int given)
{
    private int _start;
    private int _given = given;

    /// <summary>
    /// Waits for more bytes and moves <paramref name="reader"/> onto them with its state carried over, until it
    /// reads a token (true) or the whole body has been read (false).
    /// </summary>
    public bool Refill(ref Utf8JsonReader reader)
    {
        while (!reader.IsFinalBlock)
        {
            var consumed = _start + (int)reader.BytesConsumed;
            var (buffer, filled, final) = body.WaitBeyond(_given);
            _start = consumed;
            _given = filled;
            reader = new Utf8JsonReader(buffer.AsSpan(consumed, filled - consumed), final, reader.CurrentState);
            if (reader.Read())
                return true;
        }
        return false;
    }
}
