namespace Tundrels.Engine.Physics;

/// <summary>Whether a query's layer mask and trigger choice let a collider through, from its layer bit and trigger flag.</summary>
internal static class QueryFilter
{
    public static bool Passes(int layerBit, bool trigger, int layerMask, QueryTriggers triggers) =>
        (layerMask & layerBit) != 0 && triggers switch
        {
            QueryTriggers.Ignore => !trigger,
            QueryTriggers.Only => trigger,
            _ => true,
        };
}
