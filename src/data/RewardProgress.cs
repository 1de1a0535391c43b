using Newtonsoft.Json;

namespace Data;

/// <summary>The record of a reward that a saved order keeps.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class RewardProgress;
