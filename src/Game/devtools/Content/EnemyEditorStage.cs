/*
 * Builds the wave editor's scene in code when the scene that DevTemplates registers is loaded.
 * Build sets up the pool, camera, ground and two anchor objects, then puts the EnemyEditor on an
 * inactive object, fills its references and lets BuildPanel hand it the controls before switching
 * it on, because its Start uses them. Dropdown names, their places in AllDropDowns and the job
 * arrays form one contract with EnemyEditor: ValueChange parses the name, while InitAllDrops goes
 * by the place in the list.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Battle;
using Game.Core.Pools;

namespace Game.DevTools.Content;

/// <summary>
/// The editor scene: the pool, a camera over the 7 by 7 grid, the ground on layer 10, the editor with its templates,
/// the drag input, and a panel of the ten job dropdowns, the hero dropdown, the level and wave fields and the buttons.
/// </summary>
public static class EnemyEditorStage
{
    /// <summary>
    /// Has to be a layer within TeamInput.GroundMask, since EditorTeamInput.Carry moves a held
    /// squad to the point where that mask's ray lands.
    /// </summary>
    public const int GroundLayer = 10;
    /// <summary>
    /// Row order is part of the wiring: row i owns dropdowns 2i and 2i + 1, and
    /// EnemyEditor.GetTypeList maps those numbers to the same job.
    /// </summary>
    static readonly string[] JobNames = { "坦克", "战士", "射手", "法师", "辅助" };

    public static void Build()
    {
        // EnemyEditor.CreatesBottom takes its slots from this pool and gives up with an empty grid
        // when there is none, so it must exist before the editor starts.
        new GameObject("GameObjectPool").AddComponent<GameObjectPool>();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = new Color(0.45f, 0.62f, 0.78f);
        camera.FieldOfView = 55;
        camera.Transform.Position = new Vector3(0, 25, -28);
        camera.Transform.LookAt(new Vector3(0, 0, -3));

        var ground = new GameObject("Ground") { Layer = GroundLayer };
        var mesh = ground.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Plane;
        mesh.Color = new Color(0.42f, 0.55f, 0.33f);
        ground.Transform.Position = new Vector3(0, 0, -7);
        ground.Transform.LocalScale = new Vector3(40, 1, 40);
        ground.AddComponent<BoxCollider>().Size = new Vector3(1, 0.02f, 1);

        var center = new GameObject("CenterPoint").Transform;
        var contentRoot = new GameObject("TeamContentRoot").Transform;

        var go = new GameObject("EnemyEditor");
        // Kept inactive while the references are filled in, so the editor does not start with a
        // null CenterPoint, HeroDrop or input field.
        go.SetActive(false);
        var editor = go.AddComponent<EnemyEditor>();
        editor.CenterPoint = center;
        editor.TeamContentRoot = contentRoot;
        editor.Contenter = Resources.LoadTemplate(DevTemplates.EditorContenterPath);
        editor.soldierObj = Resources.LoadTemplate(UnitPaths.Soldier);
        editor.HeroObj = Resources.LoadTemplate(UnitPaths.Hero);
        BuildPanel(editor);
        go.SetActive(true);
        new GameObject("EditorTeamInput").AddComponent<EditorTeamInput>();
    }

    static void BuildPanel(EnemyEditor editor)
    {
        var canvas = UiFactory.CreateCanvas("EditorCanvas", matchWidthOrHeight: 0.5f);
        var top = UiKit.Node(canvas.Transform, "Panel", new Vector2(720, 500), Vector2.Zero);
        top.AnchorMin = top.AnchorMax = top.Pivot = new Vector2(0.5f, 1);
        top.AnchoredPosition = Vector2.Zero;
        var bg = UiKit.Panel(top, "Bg", new Vector2(720, 500), Vector2.Zero);
        var p = bg.Transform;

        var jobDrops = new Dropdown[EnemyEditor.JobDropCount];
        for (int job = 0; job < JobNames.Length; job++)
        {
            // Rows run down from 200 in steps of 62 to -48 for the fifth job; the hero row at -110
            // continues the same spacing.
            float y = 200 - job * 62;
            UiKit.Label(p, "Job" + job, JobNames[job], 26, new Vector2(90, 54), new Vector2(-300, y), UiKit.Gold);
            for (int k = 0; k < 2; k++)
            {
                // Row 3, column 1 gives 7, which is the array index and also the object's name
                // that ValueChange parses back into a number.
                int n = job * 2 + k;
                jobDrops[n] = DevKit.Dropdown(p, n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(270, 54), new Vector2(-110 + k * 282, y), itemHeight: 36, itemFont: 22);
            }
        }
        UiKit.Label(p, "HeroLabel", "英雄", 26, new Vector2(90, 54), new Vector2(-300, -110), UiKit.Gold);
        editor.HeroDrop = DevKit.Dropdown(p, EnemyEditor.HeroDropName, new Vector2(270, 54), new Vector2(-110, -110), itemHeight: 36, itemFont: 22);
        editor.TankeDrops = new[] { jobDrops[0], jobDrops[1] };
        editor.ZhanShiDrops = new[] { jobDrops[2], jobDrops[3] };
        editor.SheShouDrops = new[] { jobDrops[4], jobDrops[5] };
        editor.FaShiDrops = new[] { jobDrops[6], jobDrops[7] };
        editor.FuZhuDrops = new[] { jobDrops[8], jobDrops[9] };
        // The hero dropdown goes last so that positions 0 to 9 equal the job dropdowns' numbers,
        // which InitAllDrops relies on.
        editor.AllDropDowns = new List<Dropdown>(jobDrops) { editor.HeroDrop };

        editor.LevelInput = DevKit.Field(p, "LevelInput", "关卡", new Vector2(-150, -176), 130, 80);
        editor.BoCiInput = DevKit.Field(p, "BoCiInput", "波次", new Vector2(90, -176), 130, 80);
        editor.LevelInput.CharacterLimit = editor.BoCiInput.CharacterLimit = WaveFile.MaxDigits + 1;
        UiKit.Button(p, "SaveBtn", "保存", new Vector2(120, 56), new Vector2(230, -110), UiKit.ButtonGreen, editor.SaveClick);
        UiKit.Button(p, "LoadBtn", "读取", new Vector2(120, 56), new Vector2(270, -176), UiKit.ButtonBlue, editor.LoadBtnClick);
        editor.MessageText = UiKit.Label(p, "MessageText", "选择兵种，拖动队伍换位，保存为波次文件", 22, new Vector2(680, 40), new Vector2(0, -226), DevKit.LabelColor);
    }
}
