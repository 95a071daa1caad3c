using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core.UI.InputEvents;

/// <summary>Base of every input event: a time stamp and a key, computed on first use unless set.</summary>
public abstract class IInputEventBase
{
    static readonly JsonSerializerOptions fieldsOnly = new() { IncludeFields = true };

    public float m_t;
    public string? m_eventKey;

    /// <summary>The event's key: the one set, or the one its fields build (kept once built).</summary>
    [JsonIgnore]
    public string EventKey
    {
        get => m_eventKey ??= GetEventKey();
        set => m_eventKey = value;
    }

    public virtual void Reset()
    {
        m_t = 0f;
        m_eventKey = null;
    }

    public virtual string GetEventKey() => "";

    /// <summary>Compact JSON of the event's public fields, without type information.</summary>
    public virtual string Serialize() => JsonSerializer.Serialize(this, GetType(), fieldsOnly);
}
