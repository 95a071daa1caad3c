using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Battle;

/// <summary>
/// A squad on a formation slot: its record, its unit models arranged in rows, the job marker, the selection ring,
/// the upgrade effect and the box collider by which a finger picks it.
/// </summary>
public class TeamContenter : Behaviour
{
    public const string LanQuanPath = "Prefab/fx_lanquan";

    public TeamData _teamData = null!;
    public List<SoldierObj> soldierObjs = new();
    public GameObject? SelectedBottom;
    public GameObject? ShengJiEffect;
    /// <summary>The job marker's colour per job, TanKe to FuZhu.</summary>
    public Color[] JobMats = Array.Empty<Color>();
    public MeshRenderer? JobObj;
    public BoxCollider? Collier;

    public int TeamIndex => _teamData.TeamIndex;
    public SoldierType ContentType => _teamData.ContentSoldierType;
    public HeroType ContentHeroType => _teamData.ContentHeroType;
    public int TeamNum => _teamData.TeamNum;
    public ContentTeamType GetContentTeamType => ContentType == SoldierType.None ? ContentTeamType.HeroType : ContentTeamType.SoldierType;

    bool IsSoldierSquad => ContentType != SoldierType.None;

    /// <summary>The marker only for a soldier squad while the main page is in ready mode.</summary>
    public virtual void CheckJobObjShow() => SetJobVisible(IsSoldierSquad && IMainPageView.Port.View is { InReady: true });

    public virtual void Init(TeamData teamData, SoldierData? soldierData)
    {
        _teamData = teamData;
        if (IsSoldierSquad && JobObj != null)
        {
            int job = (int)SoldierProManager.Instance.GetJob(ContentType);
            if ((uint)job < (uint)JobMats.Length) JobObj.Color = JobMats[job];
        }
        for (int i = 0; i < teamData.TeamNum; i++)
            if (CreateSoldierObj(teamData, soldierData) is { } unit) soldierObjs.Add(unit);
        if (teamData.SpNum > teamData.TeamNum)
            Logger.Warning($"TeamContenter: {teamData.SpNum} extras in a squad of {teamData.TeamNum}; every unit marked");
        if (teamData.SpNum > 0 && CopySoldierEffect() is { } mark)
            for (int i = soldierObjs.Count - 1, n = 0; i >= 0 && n < teamData.SpNum; i--, n++)
                mark.Instantiate(soldierObjs[i].Transform);
        RefreshScale();
        ReSortList();
        CheckJobObjShow();
        SetBigCollider(TeamIndex < 5);
        ShowSelectedBottom(false);
    }

    public virtual Template? CopySoldierEffect() => Resources.LoadTemplate(LanQuanPath);

    /// <summary>A unit of the record's soldier type, or its hero for a hero squad, made by the hub at this container.</summary>
    public virtual SoldierObj? CreateSoldierObj(TeamData teamData, SoldierData? soldierData)
    {
        var hub = IHubView.Port.View;
        if (hub == null) return null;
        return teamData.ContentSoldierType != SoldierType.None
            ? hub.CreateSoldier(teamData.ContentSoldierType, Transform)
            : hub.CreateHero(teamData.ContentHeroType, Transform);
    }

    /// <summary>Adds the units a grown squad lacks; a smaller squad keeps its extra units until the next rebuild.</summary>
    public void Reflash(TeamData teamData, SoldierData? soldierData)
    {
        _teamData.TeamNum = teamData.TeamNum;
        for (int i = soldierObjs.Count; i < _teamData.TeamNum; i++)
            if (CreateSoldierObj(_teamData, soldierData) is { } unit) soldierObjs.Add(unit);
        RefreshScale();
        ReSortList();
    }

    public void RefreshScale()
    {
        if (!IsSoldierSquad) return;
        float ratio = soldierObjs.Count switch { 1 => 1.3f, 2 => 1.15f, _ => 1f };
        foreach (var unit in soldierObjs) unit.SetModelRatio(ratio);
    }

    /// <summary>Rows of up to three across the slot, centred on the container both ways.</summary>
    public void ReSortList()
    {
        int perRow = !IsSoldierSquad ? 3 : SoldierProManager.Instance.GetTeamMax(ContentType) == 3 ? 2 : 3;
        var points = SortPoints(soldierObjs.Count, perRow, Transform.Position, Transform.Right, Transform.Forward);
        for (int i = 0; i < points.Length; i++) soldierObjs[i].Transform.Position = points[i];
    }

    /// <summary>Where n units stand in rows of <paramref name="perRow"/> about centre c (right axis r, forward axis f).</summary>
    public static Vector3[] SortPoints(int n, int perRow, Vector3 c, Vector3 r, Vector3 f)
    {
        var points = new Vector3[Math.Max(0, n)];
        if (n <= 0) return points;
        float s = perRow == 3 ? 0.75f : 1f;
        int rows = (n - 1) / perRow + 1;
        int at = 0;
        for (int row = 0; row < rows; row++)
        {
            int k = row < rows - 1 ? perRow : n - (rows - 1) * perRow;
            float o = k % 2 == 1 ? s * ((k - 1) / 2) : s / 2;
            var first = c - r * o - f * (s * row);
            for (int j = 0; j < k; j++) points[at++] = first + r * (s * j);
        }
        var shift = f * ((rows - 1) * 0.5f * s);
        for (int i = 0; i < n; i++) points[i] += shift;
        return points;
    }

    public void ShowJob(bool show) => SetJobVisible(show && IsSoldierSquad);

    public void SetTeamIndex(int index)
    {
        _teamData.TeamIndex = index;
        SetBigCollider(index < 5);
    }

    /// <summary>The front row's squads are picked by a deeper box.</summary>
    public void SetBigCollider(bool big)
    {
        Collier ??= GetComponent<BoxCollider>();
        if (Collier == null) return;
        Collier.Center = big ? new Vector3(0, 0, 0.6f) : Vector3.Zero;
        Collier.Size = big ? new Vector3(2, 0.02f, 3.2f) : new Vector3(2, 0.02f, 2);
    }

    public void ShowSelectedBottom(bool show) => SelectedBottom?.SetActive(show);

    public void ShowEffect()
    {
        if (ShengJiEffect == null) return;
        ShengJiEffect.SetActive(false);
        ShengJiEffect.SetActive(true);
    }

    /// <summary>Forgets the units; their owner keeps them.</summary>
    public void Clean() => soldierObjs.Clear();

    void SetJobVisible(bool show) => JobObj?.GameObject.SetActive(show);
}
