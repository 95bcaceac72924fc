/*
 * Ties a sound event to an object in a scene, holding names, numeric ids and GUID strings side by
 * side; nothing here checks that they agree with each other.
 */
namespace MasterData;

/// <summary>The CSV row of one sound reference of a scene object.</summary>
public class SoundRefMaster : CsvDataBase
{
    public string sceneName { get; set; } = "";
    public int globalObjectIdType { get; set; }
    public ulong globalObjectId { get; set; }
    public string gameObjectName { get; set; } = "";
    public string gameObjectType { get; set; } = "";
    public int index { get; set; }
    public string SoundEventName { get; set; } = "";
    public string EventObjectReferenceGUID { get; set; } = "";
    public uint EventObjectReferenceID { get; set; }
    public string EventSoundObjectReferenceGUID { get; set; } = "";
    public uint EventSoundObjectReferenceID { get; set; }
    public uint SoundEventId { get; set; }

    /// <summary>A new row with every property copied.</summary>
    public virtual SoundRefMaster Clone() => (SoundRefMaster)MemberwiseClone();

    /// <summary>
    /// Gives four lines, with the index in culture-independent digits. Scene "A", type "T", object
    /// "Door", index 2 and event "Open" give "A", "-&gt;(T) Door", "--&gt;2." and "---&gt;Open".
    /// </summary>
    public override string ToString()
        => sceneName + "\n->(" + gameObjectType + ") " + gameObjectName + "\n-->" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".\n--->" + SoundEventName;
}
