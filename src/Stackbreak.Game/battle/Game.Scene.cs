using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class Game
{
    // Scene references, set once when the battle scene is built.

    /// <summary>The delete marker: shown while a turret is dragged; its position is the centre of the delete cell.</summary>
    public GameObject m_DeleteTurret_Obj = null!;

    /// <summary>The puff over the bin when a turret is removed.</summary>
    public Template m_RemoveEffect_Prefab = null!;
    public Template m_UFO_Prefabs = null!;

    /// <summary>Gift boxes on grid cells: 0 the ordinary box, 1 the big free gift box.</summary>
    public Template[] m_FreeGift_Prefabs = [];
    public Template m_SuccessGift_Prefab = null!;

    /// <summary>The coin a killed enemy drops in the normal mode.</summary>
    public Template m_GoldAnim_Prefab = null!;

    /// <summary>The candies dropped instead in the festival mode, one picked at random per coin.</summary>
    public Template[] m_GoldAnim_Prefabs_2 = [];

    /// <summary>Award icons of the reward panels: normal mode, festival mode, and the offline panel's piles (0 normal, 1 festival).</summary>
    public Sprite[] m_Award_Sprites = [];
    public Sprite[] m_Award_Sprites_2 = [];
    public Sprite[] m_MaxGold_Sprites = [];

    /// <summary>Award flight icons by award kind (8 is double damage), and the festival gold icons.</summary>
    public Template[] m_AddAwardAnim_Prefabs = [];
    public Template[] m_AddCandyAnim_Prefabs = [];

    /// <summary>The flight layer: a screen-wide layer over the panels on which award icons fly.</summary>
    public Engine.Transform m_Flight_Tra = null!;

    /// <summary>Sky, ground and portal looks: index 0 normal, index 1 festival.</summary>
    public SkyMaterial[] m_Sky_Materials = [];
    public Material[] m_Ground_Materials = [];
    public Skybox m_Skybox = null!;
    public GameObject m_Ground_Obj = null!;
    public GameObject[] m_Portal_Objs = [];
}
