using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The cake supermarket. At start a shopping list of five different shelf products is drawn at random; the
/// wanted products pulse on the shelves and the list card slides in. A tap on a wanted product sends it into
/// the trolley and ticks its row; any other tap plays the wrong sound. The fifth product in the trolley starts
/// the celebration; the next button then leaves for the batter scene.
/// <para>Products are matched by tag, never by object: a second shelf object with a wanted tag counts as that
/// product. Each correct tap starts its own trolley run for its own product, so quick taps while an earlier
/// product is still flying are all kept, and the celebration comes 1.3 s after the fifth correct tap.</para>
/// </summary>
public sealed class ShoppingManager : KitchenScene
{
    public const string NextScene = SceneCatalog.MakingScene;
    public const int ListLength = 5;
    /// <summary>Where a product lands, in the trolley's own space.</summary>
    public static readonly Vector3 TrolleyLanding = new(-503, -220, 0);
    public const float ListRestY = -257f;

    /// <summary>The shelf products; each has a tag naming its kind, an image, an animation played when it is
    /// picked, and a button that passes its index here.</summary>
    public GameObject[] Items { get; set; } = [];
    /// <summary>The five shopping-list rows: an image and a tag each; the first child is the tick image.</summary>
    public GameObject[] ItemsChecklist { get; set; } = [];
    /// <summary>The list card that slides in.</summary>
    public GameObject CheckListParent { get; set; } = null!;
    public GameObject Trolly { get; set; } = null!;
    /// <summary>The spot inside the trolley where products end up; its animation plays on each pick.</summary>
    public Animation TrollyPositionReference { get; set; } = null!;
    /// <summary>The trolley's front, kept in front of the products.</summary>
    public GameObject TrollyFront { get; set; } = null!;
    /// <summary>Spreads the products around the landing point so each one shows in the trolley; without it
    /// every product lands on the landing point itself.</summary>
    [OptionalReference] public ProductHeap? TrolleyHeap { get; set; }

    /// <summary>Candidates for the list: a copy of the shelf at start, without the products already listed.</summary>
    public List<GameObject> itemsL { get; } = [];
    /// <summary>The shopping list in pick order; a product leaves it when it is shopped.</summary>
    public List<GameObject> itemsList { get; } = [];
    /// <summary>Shelf index of the product last shopped.</summary>
    public int nu;
    public int shoppedItemCount;
    /// <summary>Trolley runs started so far: the place in the heap of the next product.</summary>
    private int _trolleyRuns;

    public AudioSource checklistSound { get; set; } = null!;
    public AudioSource wrongSound { get; set; } = null!;
    public AudioSource[] itemJumpSound { get; set; } = [];
    public AudioSource[] winSound { get; set; } = [];
    public AudioSource[] helloSound { get; set; } = [];
    /// <summary>The balloons (and the rest of the celebration), shown at the end.</summary>
    public GameObject BaloonsParticle { get; set; } = null!;
    public ParticleEffect StarsBurstEffect { get; set; } = null!;


    /// <summary>The asynchronous load behind <see cref="LoadLevel"/>.</summary>
    public ProgressSliderLoad SliderLoad { get; set; } = null!;
    /// <summary>Shown when the slider load starts, when set.</summary>
    [OptionalReference] public GameObject? loadingScreen { get; set; }
    /// <summary>Follows the slider load, when set.</summary>
    [OptionalReference] public Slider? slider { get; set; }
    /// <summary>True until the slider load has asked for its interstitial.</summary>
    public bool flag
    {
        get => SliderLoad.flag;
        set => SliderLoad.flag = value;
    }

    protected override void Start()
    {
        itemsL.Clear();
        itemsL.AddRange(Items);
        Invoke(PickShoppingList, 0.5);
        Invoke(SlideInList, 1.0);
        PlayRandom(helloSound);
        StartBanners(BannerStart.HideBoth);
    }

    private void PickShoppingList()
    {
        for (var i = 0; i < ListLength && itemsL.Count > 0; i++)
        {
            var index = Host.Random.Next(itemsL.Count);
            var item = itemsL[index];
            itemsList.Add(item);
            item.transform.ScaleTo(1.1f, 0.25f).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo);
            itemsL.RemoveAt(index);
        }
        for (var c = 0; c < ItemsChecklist.Length && c < itemsList.Count; c++)
        {
            var row = ItemsChecklist[c];
            var image = row.GetComponent<Image>()!;
            image.sprite = itemsList[c].GetComponent<Image>()!.sprite;
            image.SetNativeSize();
            row.tag = itemsList[c].tag;
        }
    }

    private void SlideInList()
    {
        CheckListParent.transform.MoveLocalY(ListRestY, 1f).Ease(Ease.InOutBack);
        Invoke(checklistSound.Play, 0.6);
    }

    /// <summary>The shelf product <paramref name="n"/> was tapped.</summary>
    public void ItemClick(int n)
    {
        var tapped = Items[n];
        for (var i = 0; i < itemsList.Count; i++)
        {
            var wanted = itemsList[i];
            if (wanted.tag != tapped.tag) continue;

            PlayRandom(itemJumpSound);
            Host.Tweens.Kill(tapped);
            tapped.GetComponent<Animation>()?.Play();
            nu = n;
            StartSequence(TrolleyRun(tapped, _trolleyRuns++));
            itemsList.RemoveAt(i);
            TickRow(wanted.tag);
            return;
        }
        if (itemsList.Count > 0) wrongSound.Play();
    }

    private void TickRow(string productTag)
    {
        foreach (var row in ItemsChecklist)
        {
            if (row.tag != productTag) continue;
            row.tag = "shopped";
            row.transform.GetChild(0).gameObject.GetComponent<Image>()!.enabled = true;
            return;
        }
    }

    // The product flies into the trolley and settles behind its front; 1.3 s from the tap to the count.
    private IEnumerable<object?> TrolleyRun(GameObject item, int heapIndex)
    {
        var t = item.transform;
        yield return Wait.Seconds(0.3);
        t.SetParent(Trolly.transform);
        t.JumpLocal(TrolleyLanding + (TrolleyHeap?.Offset(heapIndex) ?? Vector3.Zero), 300, 1, 0.5f);
        yield return Wait.Seconds(0.3);
        t.ScaleTo(new Vector3(0.5f, 0.5f, 0), 0.5f);
        TrollyPositionReference.Play();
        yield return Wait.Seconds(0.2);
        StarsBurstEffect.Play();
        yield return Wait.Seconds(0.5);
        t.SetParent(TrollyPositionReference.transform);
        t.SetAsFirstSibling();
        TrollyFront.transform.SetAsLastSibling();
        shoppedItemCount++;
        if (shoppedItemCount == ListLength) FinishCelebration();
    }

    // The shop's ending: the back button goes, the fade panel covers the shelves and catches every tap, a win
    // sound plays and the balloons (with the next button) appear.
    private void FinishCelebration()
    {
        var close = Find("CloseBtn")?.GetComponent<Image>();
        if (close != null) close.enabled = false;
        var fade = Find("FadePanel");
        if (fade != null)
        {
            fade.GetComponent<DesignerTween>()?.Play();
            var panel = fade.GetComponent<Image>();
            if (panel != null) panel.raycastTarget = true;
        }
        PlayRandom(winSound);
        BaloonsParticle.SetActive(true);
    }

    /// <summary>The loading panel goes on to the batter scene.</summary>
    public override string? LoadingTarget => NextScene;

    /// <summary>The progress slider load of the scene at <paramref name="sceneIndex"/> in build order; it asks for
    /// at most one interstitial.</summary>
    public void LoadLevel(int sceneIndex)
    {
        SliderLoad.loadingScreen = loadingScreen;
        SliderLoad.slider = slider;
        SliderLoad.LoadLevel(sceneIndex);
    }

    public void BackFunc() => Host.Scenes.LoadScene(SceneCatalog.SelectionScene2);

    private void PlayRandom(AudioSource[] sounds)
    {
        if (sounds.Length > 0) sounds[Host.Random.Next(sounds.Length)].Play();
    }
}
