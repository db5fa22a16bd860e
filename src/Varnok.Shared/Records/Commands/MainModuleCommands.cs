using MessagePack;

namespace S;

/// <summary>Pays the energy for one run.</summary>
[MessagePackObject]
public class MainModule_StartQuiz;

/// <summary>Grants the energy for one run.</summary>
[MessagePackObject]
public class MainModule_AddEnergyForOneQuiz;

/// <summary>Records the score of a normal run.</summary>
[MessagePackObject]
public class MainModule_RegisterGlobalResult
{
    [Key(1)] public int result { get; set; }
    [Key(2)] public string? name { get; set; }
}

/// <summary>Records the score of a daily run.</summary>
[MessagePackObject]
public class MainModule_RegisterDailyResult
{
    [Key(1)] public int result { get; set; }
    [Key(2)] public string? name { get; set; }
}

/// <summary>Tells the rules which season it is.</summary>
[MessagePackObject]
public class MainModule_Login
{
    [Key(1)] public int season { get; set; }
}

/// <summary>Refills the energy if its time has come.</summary>
[MessagePackObject]
public class MainModule_CheckEnergy;

/// <summary>Adds energy, for debugging.</summary>
[MessagePackObject]
public class MainModule_DebugGiveEnergy;

/// <summary>Removes energy, for debugging.</summary>
[MessagePackObject]
public class MainModule_DebugRemoveEnergy;
