namespace Game.Data.Records;

/// <summary>The two JSON dialects of stored values.</summary>
internal enum JsonForm
{
    /// <summary>The store's object text: enums by member name, absent texts and objects left out.</summary>
    ObjectText,
    /// <summary>The form inside list and map text: enums as numbers, an absent text as "".</summary>
    Element,
}
