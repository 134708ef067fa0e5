using Crease.Game.content.kits;
using Crease.Game.content.rosters;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.state;

/// <summary>
/// The roster holder: every country's players and kits, the role symbols, and the lists a
/// match builds up as it goes. One lives for the whole run; a later scene's copy removes itself.
/// </summary>
public sealed class GameSave : Behaviour
{
    public const string ObjectName = "GameSave";
    public const string NoCaptain = "Unkown";

    static readonly SessionValue<GameSave?> instanceSlot = new(default(GameSave?));
    public static GameSave? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public Sprite? bowlerSymbol_TM, batsmanSymbol_TM, keeper_TM, both_TM;
    public List<string> availableCountries = new();
    public CricketDetail cricketData = new();
    public List<DressData> dressData = new();
    public List<OutPlayer> outPlayer = new();
    public List<OutPlayer> bowledPlayer = new();
    public List<TeamScore> teamScores = new();
    public List<ScoreData> currentScoreData = new();
    public List<string> tournamentAvailableCountry = new();

    bool claimed;

    /// <summary>
    /// What every scene that needs the rosters calls while it is built: it carries a holder,
    /// and the holder of the first scene is the one that stays. Returns the live holder.
    /// </summary>
    public static GameSave EnsureCreated()
    {
        CreateObject();
        return instance!;
    }

    /// <summary>A holder object with the game's configured rosters, kits and symbols.</summary>
    static SceneObject CreateObject()
    {
        var obj = new SceneObject(ObjectName);
        var save = new GameSave();
        // A copy that is about to remove itself needs no content.
        if (!instance.IsAlive()) Configure(save);
        obj.AddComponent(save);
        // Scene builders read the holder while they build, before the frame wakes behaviours.
        save.TakeOverOrLeave();
        return obj;
    }

    static void Configure(GameSave save)
    {
        save.cricketData = Rosters.Create();
        save.dressData = Kits.Create();
        save.bowlerSymbol_TM = RoleSymbols.Bowler;
        save.batsmanSymbol_TM = RoleSymbols.Batsman;
        save.keeper_TM = RoleSymbols.Keeper;
        save.both_TM = RoleSymbols.Both;
    }

    public override void Awake() => TakeOverOrLeave();

    /// <summary>The keep-alive rule: the first holder stays for the run, a later one removes itself.</summary>
    void TakeOverOrLeave()
    {
        if (claimed) return;
        claimed = true;
        if (instance.IsAlive() && instance != this)
        {
            // The first holder and its match lists stay; this copy goes at once.
            Destroy(this);
            Destroy(Owner);
            return;
        }
        instance = this;
        Engine.Scenes.DontDestroyOnLoad(Owner);
        SetAvailableCountries();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Lists the roster's countries in roster order, each once. The list is refilled in place:
    /// the menu's team pages hold this very list object, and a refresh after Load must not
    /// show every team twice.
    /// </summary>
    void SetAvailableCountries()
    {
        availableCountries.Clear();
        foreach (var country in cricketData.countryAndPlayer)
            if (country.countryName != null && !availableCountries.Contains(country.countryName))
                availableCountries.Add(country.countryName);
    }

    // ---- lookups ----

    /// <summary>The country's own player list; the first country's when the name is unknown.</summary>
    public List<PlayerDetail> GetPlayerDetailOfCountry(string countryName)
    {
        var countries = cricketData.countryAndPlayer;
        if (countries.Count == 0) return new List<PlayerDetail>();
        return (FindCountry(countryName) ?? countries[0]).players;
    }

    public string GetCaptainName(string countryName) =>
        FindCountry(countryName)?.players.FirstOrDefault(p => p.isCaptain)?.playerName ?? NoCaptain;

    CountryDetail? FindCountry(string? countryName) =>
        cricketData.countryAndPlayer.FirstOrDefault(c => c.countryName == countryName);

    /// <summary>The country's flag by the kit rule; none when no kit matches.</summary>
    public Sprite? GetFlagOf(string countryName) => KitRule.Find(dressData, countryName)?.flag;

    /// <summary>A kit part by dress code; every team wears the "Test" kit in match kind 3.</summary>
    public Material? GetMaterialOfCountry(string countryN, string dressC)
    {
        var kit = KitRule.Find(dressData, GameData.GetMatch() == 3 ? Kits.TestKit : countryN);
        if (kit == null) return null;
        switch (dressC)
        {
            case DressCodes.Pant: return kit.pant;
            case DressCodes.Shirt: return kit.shirt;
            case DressCodes.Shoes: return kit.shoes;
            case DressCodes.Helmet: return kit.helmet;
            case DressCodes.Gloves1: return kit.gloves1;
            case DressCodes.Gloves2: return kit.gloves2;
            case DressCodes.Glasses: return kit.glasses;
            case DressCodes.Pads: return kit.pads;
            default:
                Log.Warning("Dress Code is " + dressC);
                return kit.pant;
        }
    }

    // ---- match lists ----

    public bool IsOut(string country, string playerName) =>
        outPlayer.Any(p => p.playerName == playerName && p.country == country);

    public bool IsBowled(string country, string playerName) =>
        bowledPlayer.Any(p => p.playerName == playerName && p.country == country);

    public void ResetBatasManOutData() => outPlayer.Clear();

    public void ResetBowlerOutData() => bowledPlayer.Clear();

    /// <summary>Twelve empty slots: six balls plus room for no-balls re-bowled in the over.</summary>
    public void ResetScoreData()
    {
        currentScoreData.Clear();
        for (int i = 0; i < 12; i++) currentScoreData.Add(new ScoreData());
    }

    // ---- the roster file ----

    /// <summary>Writes the roster to "CricketDetail.xml" in the folder (the data folder when none is given).</summary>
    public bool Save(string? folder = null)
    {
        var file = RosterFilePath(folder);
        if (file == null) return false;
        bool written = RosterFile.Write(cricketData, file);
        SetAvailableCountries();
        return written;
    }

    /// <summary>Takes the roster from "CricketDetail.xml"; a missing or bad file leaves the roster as it was.</summary>
    public bool Load(string? folder = null)
    {
        var file = RosterFilePath(folder);
        if (file == null) return false;
        var roster = RosterFile.Read(file);
        if (roster != null) cricketData = roster;
        SetAvailableCountries();
        return roster != null;
    }

    /// <summary>The roster file sits beside the preferences unless code names another folder.</summary>
    static string? RosterFilePath(string? folder)
    {
        var dir = folder ?? Path.GetDirectoryName(GameSession.Current.Engine.Prefs.FilePath);
        if (string.IsNullOrEmpty(dir))
        {
            Log.Warning("Roster file has no folder: the preferences are kept in memory only");
            return null;
        }
        return Path.Combine(dir, RosterFile.FileName);
    }
}
