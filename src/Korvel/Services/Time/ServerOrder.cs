namespace Korvel.Services.Time;

// TODO(core): use the shared array shuffle of the collection helpers once it has landed.
internal static class ServerOrder
{
    public static void Shuffle<T>(T[] array)
    {
        for (var n = array.Length; n > 1; )
        {
            var k = Rng.Range(0, n--);
            (array[n], array[k]) = (array[k], array[n]);
        }
    }
}
