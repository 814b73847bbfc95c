using System.Collections;
using System.Globalization;
using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>
/// The skin shop: the first 18 skins on two pages of nine cells, a 3D preview of the current skin, and one buy
/// button per page that takes coins and unlocks a random locked skin of the page after a roulette.
/// </summary>
public class ShopScreen : Behaviour
{
    /// <summary>The preview camera, moved along world x.</summary>
    public Transform? Camera;

    /// <summary>Parent of the preview car.</summary>
    public Transform? CarRoot;

    /// <summary>World x the camera leaves to before the car is swapped.</summary>
    public float CamX1;

    /// <summary>World x the camera comes to rest at.</summary>
    public float CamX2;

    /// <summary>World x the camera jumps to right after the swap.</summary>
    public float CamX3;

    /// <summary>Seconds of each camera move.</summary>
    public float CamTime = 0.2f;

    /// <summary>Blocks touches while a page slides or a purchase runs.</summary>
    public SceneObject? TouchMask;

    /// <summary>The first page, with cells "Item1" to "Item9"; the second page is a copy.</summary>
    public RectTransform? PagePrefab;

    /// <summary>The strip that holds both pages and slides.</summary>
    public RectTransform? PageRoot;

    /// <summary>The two pages, built on opening.</summary>
    public RectTransform[] Pages = [];

    /// <summary>Goes to the first page.</summary>
    public Button? BtnLastPage;

    /// <summary>Goes to the second page.</summary>
    public Button? BtnNextPage;

    /// <summary>Indicator colour of the page shown.</summary>
    public Color PointOnColor = Color.White;

    /// <summary>Indicator colour of the other page.</summary>
    public Color PointOffColor = Color.Gray;

    /// <summary>Page indicators, one per page.</summary>
    public Image[] PagePoints = [];

    /// <summary>Buy buttons, one per page.</summary>
    public Button[] BtnBuys = [];

    /// <summary>Price labels of the buy buttons.</summary>
    public Text[] BtnBuyCostTexts = [];

    /// <summary>Distance between the pages in canvas units, and the length of one slide.</summary>
    public float PageMargin = 700f;

    private readonly List<CarSkinItemUI> m_list1 = new();

    private readonly List<CarSkinItemUI> m_list2 = new();

    private readonly List<CarSkinItemUI> m_listRandom = new();

    private int m_currPage;

    /// <summary>Prices on the first page by the number of purchases made there.</summary>
    public int[] Page1Costs = [];

    /// <summary>Prices on the second page by the number of purchases made there.</summary>
    public int[] Page2Costs = [];

    /// <summary>Purchases made on the first page.</summary>
    public IntAttrValue Page1BuyCount = new("Page1BuyCount", 0);

    /// <summary>Purchases made on the second page.</summary>
    public IntAttrValue Page2BuyCount = new("Page2BuyCount", 0);

    private int m_currBuyCost = 100;

    /// <summary>Roulette steps before the last one.</summary>
    public int RandomTurnCount = 12;

    /// <summary>Seconds of the shortest roulette wait.</summary>
    public float RandomIntervalStart = 0.1f;

    /// <summary>Seconds of the longest roulette wait, and of the pause after the last step.</summary>
    public float RandomIntervalEnd = 0.5f;

    /// <summary>Shapes the roulette waits, from the first step (near 0) to the last (past 1).</summary>
    public FloatCurve RandomIntervalCurve = new();

    private Sequence? m_changeCarSeq;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        Page1BuyCount.Init();
        Page2BuyCount.Init();
        TouchMask?.SetActive(false);
        if (PagePrefab == null) return;

        RectTransform copy = ObjectCloner.Clone(PagePrefab.SceneObject, PagePrefab.Transform.Parent).GetComponent<RectTransform>()!;
        copy.AnchoredPosition += new System.Numerics.Vector2(PageMargin, 0f);
        Pages = [PagePrefab, copy];
        m_currPage = 0;
        InitPage(0, Pages[0], m_list1, 0);
        InitPage(1, Pages[1], m_list2, 9);
        SetPage(m_currPage);
        if (m_currPage == 1 && PageRoot != null) PageRoot.AnchoredPosition -= new System.Numerics.Vector2(PageMargin, 0f);
        ShowPreviewCar();
    }

    /// <summary>Fills the nine cells of <paramref name="page"/> from catalogue entry <paramref name="startIdx"/> on.</summary>
    public void InitPage(int pageNum, RectTransform page, List<CarSkinItemUI> list, int startIdx)
    {
        SkinManager skins = Qorn.Game.SkinManager;
        int current = skins.CurrentSkinId.Value;
        List<CarSkinInfo> catalogue = skins.SkinList ?? [];
        list.Clear();
        for (int i = 1; i <= 9; i++)
        {
            CarSkinItemUI? item = page.Transform.Find(string.Format(CultureInfo.InvariantCulture, "Item{0}", i))?.SceneObject.GetComponent<CarSkinItemUI>();
            if (item == null)
            {
                Log.Warning($"Shop page {pageNum} has no cell Item{i}.");
                continue;
            }
            int index = startIdx + i - 1;
            if (index >= catalogue.Count)
            {
                // A short catalogue leaves the cell empty rather than breaking the shop.
                Log.Warning($"The skin catalogue has no entry {index} for shop page {pageNum}; the cell stays empty.");
                item.SceneObject.SetActive(false);
                continue;
            }
            CarSkinInfo info = catalogue[index];
            item.Setup(info);
            item.onClick = OnClickItem;
            list.Add(item);
            if (info.SkinId == current) m_currPage = pageNum;
        }
    }

    /// <summary>Shows the page buttons, buy button, indicators and frames of <paramref name="page"/>.</summary>
    public void SetPage(int page)
    {
        BtnLastPage?.SceneObject.SetActive(page > 0);
        BtnNextPage?.SceneObject.SetActive(page <= 0);
        for (int i = 0; i < BtnBuys.Length; i++) BtnBuys[i].SceneObject.SetActive(i == page);
        for (int i = 0; i < PagePoints.Length; i++) PagePoints[i].Color = i == page ? PointOnColor : PointOffColor;
        ShowSelection(ShownList);
        RefreshBuyBtn();
    }

    /// <summary>The buy button of the page shown: hidden when the page is complete, else its price and whether the balance covers it.</summary>
    public void RefreshBuyBtn()
    {
        if (m_currPage is not (0 or 1) || m_currPage >= BtnBuys.Length) return;
        Button button = BtnBuys[m_currPage];
        if (ShownList.TrueForAll(c => c.Data!.IsUnlock))
        {
            button.SceneObject.SetActive(false);
            return;
        }
        button.SceneObject.SetActive(true);
        int[] costs = m_currPage == 0 ? Page1Costs : Page2Costs;
        int count = (m_currPage == 0 ? Page1BuyCount : Page2BuyCount).Value;
        int price = costs.Length == 0 ? 0 : costs[Math.Min(Math.Clamp(count, 0, 8), costs.Length - 1)];
        bool affordable = Qorn.Game.User.Coins.Value >= price;
        button.Interactable = affordable;
        button.SetInteractableColor();
        if (m_currPage < BtnBuyCostTexts.Length) BtnBuyCostTexts[m_currPage].Value = price.ToString(CultureInfo.InvariantCulture);
        m_currBuyCost = price;
    }

    /// <summary>Slides to the second page.</summary>
    public void OnClickNextPage() => SlidePage(1);

    /// <summary>Slides to the first page.</summary>
    public void OnClickLastPage() => SlidePage(-1);

    /// <summary>The end of a slide.</summary>
    public void OnPageMoveEnd()
    {
        TouchMask?.SetActive(false);
        SetPage(m_currPage);
    }

    /// <summary>A touch on a cell: an owned skin other than the current one becomes current.</summary>
    public void OnClickItem(CarSkinItemUI item)
    {
        if (item.Data is not { IsUnlock: true } data) return;
        if (data.SkinId == Qorn.Game.SkinManager.CurrentSkinId.Value) return;
        SetCurrent(item);
        AudioManager.Instance?.PlaySound("car_select", 1f);
    }

    /// <summary>Makes the cell's skin current (the level's cars follow) and moves the frame to it.</summary>
    public void SetSelect(CarSkinItemUI item)
    {
        Qorn.Game.SkinManager.CurrentSkinId.Value = item.Data!.SkinId;
        foreach (CarSkinItemUI cell in ShownList) cell.BgSelect?.SetActive(cell == item);
    }

    /// <summary>Makes the cell's skin current and swaps the preview car behind a camera pan.</summary>
    public void SetCurrent(CarSkinItemUI item)
    {
        Qorn.Game.SkinManager.CurrentSkinId.Value = item.Data!.SkinId;
        SetSelect(item);
        m_changeCarSeq?.Kill(false);
        if (Camera == null)
        {
            ShowPreviewCar();
            return;
        }
        m_changeCarSeq = Tween.Sequence()
            .Append(Tween.MoveX(Camera, CamX1, CamTime))
            .AppendCallback(ShowPreviewCar)
            .Append(Tween.MoveX(Camera, CamX3, 0f))
            .Append(Tween.MoveX(Camera, CamX2, CamTime))
            .SetTarget(this)
            .OnComplete(() => m_changeCarSeq = null);
    }

    /// <summary>The first page's buy button.</summary>
    public void OnClick100Buy() => Buy(Page1BuyCount, m_list1);

    /// <summary>The second page's buy button.</summary>
    public void OnClick1000Buy() => Buy(Page2BuyCount, m_list2);

    /// <summary>The roulette over the page's locked cells, then the unlock of the cell it stops on.</summary>
    public IEnumerator RandomSkinCo(List<CarSkinItemUI> list)
    {
        m_listRandom.Clear();
        m_listRandom.AddRange(list.FindAll(c => !c.Data!.IsUnlock));
        CarSkinItemUI? won = null;
        if (m_listRandom.Count >= 2)
        {
            CarSkinItemUI? lastRandom = null;
            for (int count = 1; ; count++)
            {
                float c = Math.Clamp(RandomIntervalCurve.Evaluate((float)count / RandomTurnCount), 0f, 1f);
                yield return new WaitForSeconds(RandomIntervalStart + (RandomIntervalEnd - RandomIntervalStart) * c);
                CarSkinItemUI pick;
                do pick = RandomTools.PickRandomOne(m_listRandom);
                while (pick == lastRandom);
                lastRandom = pick;
                ShowRoulette(list, pick);
                AudioManager.Instance?.PlaySound("skin_unlock_select", 1f);
                if (count > RandomTurnCount)
                {
                    yield return new WaitForSeconds(RandomIntervalEnd);
                    ShowRoulette(list, null);
                    won = pick;
                    break;
                }
            }
        }
        else if (m_listRandom.Count == 1)
        {
            won = m_listRandom[0];
            ShowRoulette(list, won);
            yield return new WaitForSeconds(0.2f);
        }
        else yield return null;

        if (won != null)
        {
            int id = won.Data!.SkinId;
            Qorn.Game.SkinManager.UnlockSkin(id);
            won.RefreshIcon();
            won.PlayunlockAnim();
            SetSelect(won);
            SetCurrent(won);
            AudioManager.Instance?.PlaySound("car_reward_get", 1f);
            GAWrapper.Instance?.RE_ShopBuySkin(id, m_currBuyCost);
            yield return null;
        }
        RefreshBuyBtn();
        TouchMask?.SetActive(false);
    }

    /// <summary>The close button: back to the level.</summary>
    public void OnClickClose() => GamePlay.Instance?.CloseSkinScene();

    private List<CarSkinItemUI> ShownList => m_currPage == 0 ? m_list1 : m_list2;

    private void Buy(IntAttrValue counter, List<CarSkinItemUI> list)
    {
        TouchMask?.SetActive(true);
        counter.Value++;
        Qorn.Game.User.Coins.Value -= m_currBuyCost;
        StartRoutine(RandomSkinCo(list));
    }

    private void SlidePage(int step)
    {
        int page = Math.Clamp(m_currPage + step, 0, 1);
        // Past the last page there is nothing to slide to.
        if (page == m_currPage || PageRoot == null) return;
        TouchMask?.SetActive(true);
        RectTransform strip = PageRoot;
        float end = strip.AnchoredPosition.X - step * PageMargin;
        Tween.To(() => strip.AnchoredPosition.X, x => strip.AnchoredPosition = strip.AnchoredPosition with { X = x }, end, 0.2f)
            .SetTarget(strip)
            .OnComplete(OnPageMoveEnd);
        m_currPage = page;
        AudioManager.Instance?.PlaySound("page_slide", 1f);
    }

    private void ShowPreviewCar()
    {
        if (CarRoot == null) return;
        CarRoot.DestroyChildren();
        Qorn.Game.SkinManager.GetCurrSkinInfo()?.GetPrefab()?.Instantiate(CarRoot);
    }

    private static void ShowSelection(List<CarSkinItemUI> cells)
    {
        int current = Qorn.Game.SkinManager.CurrentSkinId.Value;
        foreach (CarSkinItemUI cell in cells) cell.BgSelect?.SetActive(cell.Data!.SkinId == current);
    }

    private static void ShowRoulette(List<CarSkinItemUI> cells, CarSkinItemUI? lit)
    {
        foreach (CarSkinItemUI cell in cells) cell.BgRandoming?.SetActive(cell == lit);
    }
}
