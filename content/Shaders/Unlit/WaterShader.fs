#version 330
// The water surface: the reflection texture (texture0, already mirrored by the quad's coordinates) below the
// line, rippled by two displacement maps that scroll at their own speeds and stay put in the world as the
// camera moves, tinted, and as opaque as _transparency. Above the line (v < _WaterHeight) nothing is drawn.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D _DispMap1;
uniform sampler2D _DispMap2;
uniform float _DispMap1On;
uniform float _DispMap2On;
uniform float _ReflDistort;
uniform vec4 _WaterTint;
uniform float _WaterSpeed1;
uniform float _WaterSpeed2;
uniform float _WaterHeight;
uniform float _xPositionOffset;
uniform float _transparency;
uniform float _distPerspectiveLink;
uniform float _Time;
out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord;
    if (uv.y < _WaterHeight) discard;
    // 0 at the line, 1 at the quad's bottom edge.
    float depth = (uv.y - _WaterHeight) / max(1.0 - _WaterHeight, 0.0001);
    // _distPerspectiveLink 0: the ripples grow with the depth below the line; 1: even strength.
    float strength = _ReflDistort * mix(depth, 1.0, _distPerspectiveLink);
    // _xPositionOffset is 1 + half the camera's x in quad widths: this keeps the ripples fixed in the world.
    float wx = uv.x + (_xPositionOffset - 1.0) * 2.0;
    vec2 d1 = texture(_DispMap1, vec2(wx * 2.0 + _Time * _WaterSpeed1 * 0.2, uv.y * 4.0)).rg - 0.5;
    vec2 d2 = texture(_DispMap2, vec2(wx * 3.0 - _Time * _WaterSpeed2 * 0.2, uv.y * 6.0 + _Time * _WaterSpeed2 * 0.1)).rg - 0.5;
    vec2 offset = (d1 * _DispMap1On + d2 * _DispMap2On) * strength * 0.06;
    vec2 s = vec2(uv.x + offset.x, max(uv.y + offset.y, _WaterHeight));
    vec4 reflection = texture(texture0, s);
    finalColor = vec4(reflection.rgb * _WaterTint.rgb, _transparency * _WaterTint.a) * colDiffuse * fragColor;
}
