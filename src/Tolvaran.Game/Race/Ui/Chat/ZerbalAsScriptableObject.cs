namespace ScriptableObjects;

/// <summary>Phrases with their counts, as content tools hold them.</summary>
public sealed class ZerbalAsScriptableObject
{
    public List<ZerbalChatData> ChatData = [];
}

public sealed class ZerbalChatData
{
    public string ChatText = "";
    public int UseCount;
}
