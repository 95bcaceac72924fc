"""The notebook of the in-game interface: book tabs, page tabs, the seven sections with their index pages, the
detail side with its four layouts, the closing animation, the pad prompts and the update banner.

Used by interface.interface_template; paths are under the interface's canvas."""
from lib.scene_kit import obj, rect, full, image, label, ref, call, IN_GAME

C = "GUI/Canvas/"
NB = C + "Notebook"
# The controller sits beside the book, awake from the scene's start, so sections answer while the book is closed.
BM = C + "NotebookManager"
BOOK = NB + "/Book"
TPL = NB + "/Templates"
DETAIL = BOOK + "/Detail"
SCROLL = DETAIL + "/ScrollPage"

# (object name, entry type, page tab, book tab): the order is the book's page list; the chapter's clues are page 2.
SECTIONS = [
    ("Clues", "Clue", 0, 0), ("Glossary", "Glossary", 1, 0), ("ChapterClues", "Clue", 5, 2), ("Ghosts", "Ghost", 2, 1),
    ("Affairs", "Affair", 3, 1), ("Plants", "Plant", 4, 1), ("ChapterAffairs", "Affair", 6, 2),
]
# (caption's text key, book tab) by page-tab index.
PAGE_TABS = [("Notebook_Clues", 0), ("Notebook_Terms", 0), ("Notebook_Ghosts", 1), ("Notebook_Affairs", 1), ("Notebook_Plants", 1),
             ("Notebook_Clues", 2), ("Notebook_Affairs", 2)]
BOOK_TABS = [("Notebook_People", -480), ("Notebook_Lore", -200), ("Notebook_LiuVillage", -480)]

INK, PAPER, RED = "#2B2118", "#EFE6D0", "#B03A2E"


def tab_path(i):
    return f"{BOOK}/BookTabs/BookTab{i}"


def page_tab_path(i):
    return f"{BOOK}/PageTabs{PAGE_TABS[i][1]}/PageTab{i}"


def section_path(name):
    return f"{BOOK}/Sections/{name}"


def new_dot(pos):
    return obj("NewMarker", [rect(pos, (18, 18)), image(RED, raycast=False)], active=False)


def book_tab(i):
    caption, x = BOOK_TABS[i]
    p = tab_path(i)
    pages = [j for j, (_, b) in enumerate(PAGE_TABS) if b == i]
    sections = [section_path(n) for n, _, pt, _ in SECTIONS if pt in pages]
    return obj(f"BookTab{i}", [
        rect((x, 400), (260, 54)), image("#C9B99A"),
        {"type": "Toggle", "Interactable": True, "Colors": {"SelectedColor": "#FFC83C"}, "Group": ref(BOOK + "/BookTabs", "ToggleGroup"),
         "OnValueChanged": [call(p, "FirstTab", "OnClick")]},
        {"type": "FirstTab", "firstTabSelectable": ref(p, "Toggle"), "firstNewEntry": ref(NB, "FirstNewEntry"),
         "bookManager": ref(BM, "BookManager"), "enableGameobjects": [ref(f"{BOOK}/PageTabs{i}")],
         "secondTabs": [ref(page_tab_path(j), "SecondTab") for j in pages], "newMarker": ref(p + "/NewMarker"),
         "indexPagesInThisTab": [ref(s, "BookEntriesManager") for s in sections]},
    ], [label("Label", "", (0, 0), (250, 54), 24, INK, key=caption), new_dot((118, 18))])


def page_tab(i, y):
    caption, b = PAGE_TABS[i]
    p = page_tab_path(i)
    shown = [section_path(n) for n, _, pt, _ in SECTIONS if pt == i]
    return obj(f"PageTab{i}", [
        rect((-640, y), (150, 90)), image((1, 1, 1, 0.3)),
        {"type": "Toggle", "Interactable": True, "Colors": {"SelectedColor": "#FFC83C"}, "Group": ref(f"{BOOK}/PageTabs{b}", "ToggleGroup"),
         "OnValueChanged": [call(p, "SecondTab", "OnClick")]},
        {"type": "SecondTab", "bookManager": ref(BM, "BookManager"), "tabManager": ref(tab_path(b), "FirstTab"), "toggle": ref(p, "Toggle"),
         "展示项目": [ref(s) for s in shown], "背景": ref(p, "Image"), "标签": ref(p + "/Label", "RichTextLabel"),
         "背景淡色": "#FFFFFF4C", "背景黑色": "#2B2118", "标签选中色": "#FFF4D6", "标签待选色": "#2B2118",
         "newMarker": ref(p + "/NewMarker"), "indexPagesInThisTab": [ref(s, "BookEntriesManager") for s in shown]},
    ], [label("Label", "", (0, 0), (140, 90), 22, INK, key=caption), new_dot((62, 34))])


def page_tabs(b):
    tabs = [j for j, (_, bt) in enumerate(PAGE_TABS) if bt == b]
    return obj(f"PageTabs{b}", [full(), {"type": "ToggleGroup"}], [page_tab(j, 260 - 110 * k) for k, j in enumerate(tabs)], active=False)


def section(name, kind, page_tab, book_tab):
    p = section_path(name)
    fields = {"type": "BookEntriesManager", "entryType": kind, "firstTab": ref(tab_path(book_tab), "FirstTab"),
              "secondTab": ref(page_tab_path(page_tab), "SecondTab"), "detailPage": ref(DETAIL, "DetailContent"),
              "entryParent": ref(p + "/Rows"), "entryPrefab": ref(TPL + "/Row"), "markerParent": ref(p + "/Markers"),
              "pageMarker": ref(TPL + "/Marker"), "zuo": ref(p + "/Previous", "PageTurner"), "you": ref(p + "/Next", "PageTurner"),
              "PageCounter": ref(p + "/PageName", "RichTextLabel"), "newEntryManager": ref(NB, "FirstNewEntry")}
    turn = lambda n, x, text, method: obj(n, [rect((x, -300), (90, 56)), image("#D8C8A8"),
                                              {"type": "Button", "Interactable": True, "Colors": {"SelectedColor": "#FFC83C", "DisabledColor": "#D8C8A866"},
                                               "OnClick": [call(p, "BookEntriesManager", method)]},
                                              {"type": "PageTurner"}], [label("Label", text, (0, 0), (90, 56), 30, INK)])
    return obj(name, [rect((-290, 0), (560, 700)), fields], [
        obj("Rows", [rect((0, 60), (560, 500)), {"type": "VerticalLayoutGroup", "Spacing": 8, "ChildAlignment": "Top",
                                                  "ChildControlWidth": False, "ChildControlHeight": False,
                                                  "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}]),
        obj("Markers", [rect((0, -240), (400, 20)), {"type": "HorizontalLayoutGroup", "Spacing": 10, "ChildAlignment": "Center",
                                                      "ChildControlWidth": False, "ChildControlHeight": False,
                                                      "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}]),
        turn("Previous", -230, "<", "PreviousPage"), turn("Next", 230, ">", "NextPage"),
        label("PageName", "", (0, -300), (300, 56), 28, INK),
    ], active=False)


def row_template():
    p = TPL + "/Row"
    return obj("Row", [
        rect((0, 0), (540, 60)), image("#F7F0DE"),
        {"type": "Button", "Interactable": True, "Colors": {"SelectedColor": "#FFC83C", "HighlightedColor": "#FFF8E8"},
         "OnClick": [call(p, "BookEntry", "OnClick")]},
        {"type": "BookEntry", "entrySelectable": ref(p, "Button"), "nameText": ref(p + "/Name", "RichTextLabel"),
         "markers": [ref(p + "/NewMarker")], "quotes": [ref(p + "/Quote")], "BGImage": ref(p, "Image"), "icon": ref(p + "/Icon", "Image"),
         "selectedFontSize": 30, "normalFontSize": 26, "selectedFontColor": "#8A2A1E", "normalFontColor": INK,
         "alpha1": RED, "alpha0": "#B03A2E00"},
        {"type": "OnPointerUIEvents", "mouseEnterEvents": [call(p, "BookEntry", "Highlight")], "mouseExitEvents": [call(p, "BookEntry", "Normal")]},
    ], [
        obj("Quote", [rect((-262, 0), (10, 48)), image("#B03A2E00", raycast=False)]),
        obj("Icon", [rect((-225, 0), (44, 44)), image("#FFFFFF", raycast=False)], active=False),
        label("Name", "", (10, 0), (460, 60), 26, INK),
        new_dot((250, 16)),
    ])


def templates():
    # The label sits inside its block, so the lazy loader may switch it off while the block keeps its place in the column.
    text = lambda n, size, h, comp: obj(n, [rect((0, 0), (560, h)), {"type": "LayoutElement", "PreferredHeight": h}, comp], [
        obj("Text", [full(), {"type": "RichTextLabel", "Text": "", "FontSize": size, "Alignment": "TopLeft", "Color": "#2B2118",
                              "RaycastTarget": False, "HorizontalOverflow": "Wrap"}])])
    title = text("Title", 32, 56, {"type": "TitleContainer", "text": ref(TPL + "/Title/Text", "RichTextLabel")})
    comment = text("Comment", 24, 150, {"type": "CommentContainer", "text": ref(TPL + "/Comment/Text", "RichTextLabel")})
    portrait = obj("Portrait", [rect((0, 0), (560, 200)), {"type": "LayoutElement", "PreferredHeight": 200},
                                {"type": "PortraitContainer", "portrait": ref(TPL + "/Portrait/Picture", "Image")}],
                   [obj("Picture", [rect((0, 0), (60, 60)), image("#FFFFFF", raycast=False)])])
    marker = obj("Marker", [rect((0, 0), (16, 16)), image(RED, raycast=False, Sprite="Sprites/Demo/Circle"),
                            {"type": "PageMarker", "activateSprite": "Sprites/Demo/WhiteSquare", "idleSprite": "Sprites/Demo/Circle"}])
    return obj("Templates", [rect()], [row_template(), marker, portrait, title, comment], active=False)


def scroll_view(name, content_name, lazy=False):
    p = f"{SCROLL}/{name}"
    comps = [full(), {"type": "NoJitterScrollRect", "Content": ref(f"{p}/Viewport/{content_name}", "RectTransform"),
                      "Viewport": ref(p + "/Viewport", "RectTransform"), "Horizontal": False, "Vertical": True, "MovementType": "Clamped"}]
    if lazy:
        comps.append({"type": "ScrollRectTextLazyLoader"})
    content = obj(content_name, [rect((0, 0), (580, 0), (0.5, 1), (0.5, 1), (0.5, 1)),
                                 {"type": "VerticalLayoutGroup", "Spacing": 14, "ChildAlignment": "Top",
                                  "ChildControlWidth": False, "ChildControlHeight": True,
                                  "ChildForceExpandWidth": False, "ChildForceExpandHeight": False},
                                 {"type": "ContentSizeFitter", "VerticalFit": "PreferredSize"}])
    return obj(name, comps, [obj("Viewport", [full(), {"type": "RectMask"}], [content])])


def detail():
    d = DETAIL
    pictorial = obj("PictorialPage", [full(), {"type": "PictorialPage", "image": ref(d + "/PictorialPage/Picture", "Image"),
                                               "title": ref(d + "/PictorialPage/Title", "RichTextLabel"), "tale": ref(d + "/PictorialPage/Tale", "RichTextLabel")}], [
        obj("Picture", [rect((0, 170), (64, 64)), image("#FFFFFF", raycast=False)], scale=(4, 4, 1)),
        label("Title", "", (0, -60), (560, 60), 34, INK), label("Tale", "", (0, -200), (560, 200), 26, INK),
    ], active=False)
    image_page = obj("ImagePage", [full(), {"type": "ImagePage", "image": ref(d + "/ImagePage/Picture", "Image")}],
                     [obj("Picture", [rect((0, 0), (64, 64)), image("#FFFFFF", raycast=False)], scale=(6, 6, 1))], active=False)
    text_page = obj("TextPage", [full(), {"type": "TextPage", "title": ref(d + "/TextPage/Title", "RichTextLabel"),
                                          "tale": ref(d + "/TextPage/Tale", "RichTextLabel")}],
                    [label("Title", "", (0, 200), (560, 60), 34, INK), label("Tale", "", (0, 0), (560, 300), 26, INK)], active=False)
    scroll = obj("ScrollPage", [full(), {"type": "ScrollPage", "characterView": ref(SCROLL + "/CharacterView", "NoJitterScrollRect"),
                                         "affairView": ref(SCROLL + "/AffairView", "NoJitterScrollRect"),
                                         "viewCenterReference": ref(SCROLL + "/AffairView/ViewCenter", "RectTransform"),
                                         "characterContainter": ref(SCROLL + "/CharacterView/Viewport/Column"),
                                         "affairContainter": ref(SCROLL + "/AffairView/Viewport/Column"),
                                         "portraitContainter": ref(TPL + "/Portrait"), "titleContainter": ref(TPL + "/Title"),
                                         "textContainter": ref(TPL + "/Comment")}], [
        scroll_view("CharacterView", "Column"),
        dict(scroll_view("AffairView", "Column", lazy=True), active=False),
    ], active=False)
    scroll["children"][1]["children"].append(obj("ViewCenter", [rect((0, 250), (10, 10))]))
    return obj("Detail", [rect((350, -10), (620, 680)), image("#F7F0DE", raycast=False),
                          {"type": "DetailContent", "textPage": ref(d + "/TextPage", "TextPage"), "imagePage": ref(d + "/ImagePage", "ImagePage"),
                           "pictorialPage": ref(d + "/PictorialPage", "PictorialPage"), "scrollPage": ref(SCROLL, "ScrollPage"),
                           "transparent": "blank"}], [scroll, pictorial, image_page, text_page])


# The footer's prompts: (button of the hint table, text key of what it does). Pads and keys read the same five.
PROMPTS = [("ZL", "Notebook_Close"), ("LeftRight", "Notebook_Tabs"), ("UpDown", "Notebook_Pages"),
           ("LStickH", "Notebook_Turn"), ("RStickV", "Notebook_Scroll")]
HINTS = "GUI/ButtonHints"


def footer(name, mode, extra=()):
    """One footer row: each prompt's icon (turned to the device by the hint table) and its words. `mode` is how its
    icons treat keyboard and mouse; `extra` are the row's own components."""
    path = NB + "/Prompts/" + name
    def entry(i, button, key):
        return obj(f"Prompt{i}", [rect((0, 0), (220, 40)), {"type": "LayoutElement", "PreferredWidth": 220, "PreferredHeight": 40}], [
            obj("Icon", [rect((-70, 0), (36, 36)), image("#FFFFFF", raycast=False, Sprite="blank"),
                         {"type": "ButtonHintListener", "button": button, "SpriteDB": HINTS, "键鼠": mode}]),
            label("Label", "", (25, 0), (140, 40), 22, INK, key=key)])
    row = [rect((0, 0), (1400, 40)), {"type": "HorizontalLayoutGroup", "Spacing": 20, "ChildAlignment": "Center",
                                      "ChildControlWidth": False, "ChildControlHeight": False,
                                      "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}]
    return obj(name, row + list(extra), [entry(i, b, k) for i, (b, k) in enumerate(PROMPTS)]), path


def footers():
    """The pad row (shown only while a pad is in use; its icons start as the default pad's, so the first press shows
    a full row) and the keyboard row (shown only for keyboard and mouse). A finger chooses tabs and pages directly."""
    pad, pad_path = footer("PadPrompts", "忽略键鼠")
    pad["components"] += [
        {"type": "ButtonHintListener", "button": "None", "键鼠": "键鼠关闭"},
        {"type": "ButtonHintListenerDefault", "buttons": [ref(f"{pad_path}/Prompt{i}/Icon", "ButtonHintListener") for i in range(len(PROMPTS))]}]
    keys, _ = footer("KeyPrompts", "响应键鼠", [{"type": "ButtonHintListener", "button": "None", "键鼠": "键鼠打开", "OnlyMouse": True}])
    return [pad, keys]


def notebook():
    """The notebook root (inactive until opened) and its closing animation beside it."""
    book = obj("Book", [rect((40, 0), (1440, 860)), image(PAPER, raycast=False)], [
        obj("BookTabs", [full(), {"type": "ToggleGroup"}], [book_tab(i) for i in range(3)]),
        page_tabs(0), page_tabs(1), page_tabs(2),
        obj("Sections", [full()], [section(*s) for s in SECTIONS]),
        detail(),
        obj("Spine", [rect((0, -10), (6, 680)), image("#BBA980", raycast=False)]),
    ])
    close = obj("Close", [rect((700, 400), (60, 60)), image("#C9B99A"),
                          {"type": "Button", "Interactable": True, "Colors": {"SelectedColor": "#FFC83C"},
                           "OnClick": [call("GUI", "GUIManager", "ToggleNotebook")]}], [label("Label", "×", (0, 0), (60, 60), 34, INK)])
    prompts = obj("Prompts", [rect((0, -410), (1400, 40)), {"type": "CanvasGroup", "Alpha": 0}], footers())
    sections = [section_path(n) for n, *_ in SECTIONS]
    root = obj("Notebook", [
        full(), image((0, 0, 0, 0.65)), {"type": "CanvasGroup", "Interactable": False},
        {"type": "FirstNewEntry", "bookManager": ref(BM, "BookManager"), "firstTabs": [ref(tab_path(i), "FirstTab") for i in range(3)],
         "secondTabs": [ref(page_tab_path(i), "SecondTab") for i in range(len(PAGE_TABS))], "pages": [ref(s) for s in sections],
         "bookOpenAnimator": ref(NB, "Animator"), "bookCloseAnimator": ref(C + "NotebookClosing", "Animator"),
         "ButtonPrompt": ref(NB + "/Prompts", "CanvasGroup"), "FocusCanvasGroup": ref(NB, "CanvasGroup")},
        {"type": "Animator", "Controller": "animators/notebook_open"},
    ], [book, close, prompts, templates()], active=False)
    closing = obj("NotebookClosing", [rect((40, 0), (1440, 860)), image((0.94, 0.9, 0.82, 0.6), raycast=False),
                                      {"type": "Animator", "Controller": "animators/notebook_close"}, {"type": "CloseBook"},
                                      # Shown at every closing: the animation starts from its beginning each time.
                                      {"type": "AnimatorRestartOnEnable"}], active=False)
    manager = obj("NotebookManager", [rect(), {"type": "BookManager", "galleryManager": ref(section_path("Glossary"), "BookEntriesManager"),
         "ghostManager": ref(section_path("Ghosts"), "BookEntriesManager"), "plantManager": ref(section_path("Plants"), "BookEntriesManager"),
         "BaseClueManager": ref(section_path("Clues"), "BookEntriesManager"), "BaseAffairManager": ref(section_path("Affairs"), "BookEntriesManager"),
         "DLCClueManager": ref(section_path("ChapterClues"), "BookEntriesManager"),
         "DLCAffairManager": ref(section_path("ChapterAffairs"), "BookEntriesManager"), "pageManager": ref(NB, "FirstNewEntry")}])
    return [manager, root, closing]


def banner():
    """The notebook-update banner: a strip at the top right with the entry kind."""
    return obj("BookUpdate", [rect((-260, -170), (460, 70), (1, 1), (1, 1)), image((0.1, 0.08, 0.06, 0.85), raycast=False),
                              {"type": "CanvasGroup", "Alpha": 0}], [
        obj("Flash", [rect((-200, 0), (30, 30)), image(RED, raycast=False)], active=False),
        obj("Text", [rect((20, 0), (400, 70)), {"type": "RichTextLabel", "Text": "", "FontSize": 28, "Alignment": "Center",
                                                "Color": "#F4F1DE", "RaycastTarget": False}]),
    ])


def gui_fields():
    """The facade's fields for the notebook and the banner."""
    return {"noteBook": ref(NB, "FirstNewEntry"), "bookUpdateCanvas": ref(IN_GAME + "/BookUpdate", "CanvasGroup"),
            "bookUpdateAnimator": ref(IN_GAME + "/BookUpdate/Flash"), "bookUpdateText": ref(IN_GAME + "/BookUpdate/Text", "RichTextLabel")}
